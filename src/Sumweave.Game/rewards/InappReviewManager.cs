using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Rewards;

/// <summary>Asks the store's in-app review service for its review card; the service alone decides whether one shows.</summary>
public sealed class InappReviewManager : Behaviour
{
    public void showRateMenu() => StartCoroutine(requireRate());

    IEnumerator requireRate()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        var manager = StoreReview.CreateManager();
        var request = manager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError) yield break;
        yield return manager.LaunchReviewFlow(request.GetResult()!);
    }
}
