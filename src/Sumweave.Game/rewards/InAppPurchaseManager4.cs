// Only the members the game scene calls; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Rewards;

public class InAppPurchaseManager4 : Behaviour
{
    public static int rewardIndex;

    public static void my_RequestFor_RewardedAdd() { }

    public static void my_RequestFor_NativeRateUs() { }
}
