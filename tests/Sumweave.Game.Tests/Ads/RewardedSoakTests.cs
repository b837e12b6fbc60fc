/*
 * Plays a thousand rewarded-advert requests on a simulated network where half the loads and half
 * the displays fail, then checks the books. In each round a seeded viewer either watches to the
 * reward or closes as soon as allowed, and the round must end with no advert showing, no pause and
 * normal time scale. The reward and cancel callbacks are counted across the run and must match the
 * viewer's own tallies.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Tests.Ads;

public sealed class RewardedSoakTests
{
    const float Frame = 0.05f;

    [Fact]
    public void AThousandRewardedRequestsOnANetworkFailingHalfOfEverythingPayEveryWatchedAdvertOnceAndNeverStick()
    {
        var settings = AdsFixture.Reliable();
        settings.loadFailureRate = 0.5;
        settings.displayFailureRate = 0.5;
        settings.loadSecondsMin = 0.1f;
        settings.loadSecondsMax = 0.6f;
        settings.rewardedSeconds = 2;
        settings.closeAfterSeconds = 0.5f;
        using var f = new AdsFixture(settings: settings);
        new GameObject("Rewards").AddComponent<InAppPurchaseManager4>();
        new GameObject("Menu").AddComponent<MainMenuManager>();
        int paid = 0, cancelled = 0;
        AdController.gaveRewardMethod += () => paid++;
        AdController.cancelRewardedAdMethod += () => cancelled++;
        f.Started();

        var player = new Random(11);
        int watched = 0, skipped = 0, shownInBlock = 0;
        for (int request = 1; request <= 1000; request++)
        {
            InAppPurchaseManager4.rewardIndex = 1;
            InAppPurchaseManager4.my_RequestFor_RewardedAdd();
            f.Host.Step();
            if (f.Network.Showing is { } advert)
            {
                shownInBlock++;
                bool toTheEnd = player.Next(2) == 0;
                // Waits for the flag this viewer needs: rewardGranted to watch, canClose to skip.
                // The advert lasts 2 s, which is 40 frames of 0.05 s, so 200 frames means it is
                // stuck.
                for (int frames = 0; !(toTheEnd ? advert.rewardGranted : advert.canClose); frames++)
                {
                    Assert.True(frames < 200, "An advert never finished");
                    f.Host.Step(1, Frame);
                }
                f.TapClose();
                if (toTheEnd) watched++;
                else skipped++;
            }
            // Twenty frames make 1 s, longer than the slowest load of 0.6 s, so a load begun now
            // can end before the next request.
            f.Host.Step(20, Frame);

            Assert.Null(f.Network.Showing);
            Assert.False(f.Host.IsPaused);
            Assert.Equal(1f, Time.timeScale);
            if (request % 100 != 0) continue;
            Assert.True(shownInBlock > 0, $"No advert showed in requests {request - 99} to {request}");
            // Counting afresh for each hundred requests exposes a flow that stops showing adverts
            // midway, which one grand total would hide.
            shownInBlock = 0;
        }

        Assert.Equal(watched, paid);
        Assert.Equal(skipped, cancelled);
        Assert.Equal(watched, Prefs.GetInt(PrefKeys.HintCount, 0));
        Assert.True(watched > 50 && skipped > 50, $"watched {watched}, skipped {skipped}");
    }
}
