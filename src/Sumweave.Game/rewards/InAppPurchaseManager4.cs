// Only the members the menus call; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Rewards;

/// <summary>The reward routing, as far as the menus reach it.</summary>
public sealed class InAppPurchaseManager4 : Behaviour
{
    /// <summary>The kind of the reward asked for most recently: 1 menu hint, 3 wheel spin.</summary>
    public static int rewardIndex;

    /// <summary>Asks the ad controller for a rewarded advert; without one the request is lost.</summary>
    public static void my_RequestFor_RewardedAdd() { }
}
