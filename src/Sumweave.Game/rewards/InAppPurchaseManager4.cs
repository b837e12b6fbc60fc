// Only the members the menus and the game scene call; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Rewards;

/// <summary>The reward routing, as far as the menus and the game scene reach it.</summary>
public sealed class InAppPurchaseManager4 : Behaviour
{
    /// <summary>The kind of the reward asked for most recently: 0 game hint, 1 menu hint, 2 win bonus, 3 wheel spin.</summary>
    public static int rewardIndex;

    /// <summary>Asks the ad controller for a rewarded advert; without one the request is lost.</summary>
    public static void my_RequestFor_RewardedAdd() { }

    /// <summary>Asks for the in-app rating flow; without an ad controller nothing happens.</summary>
    public static void my_RequestFor_NativeRateUs() { }
}
