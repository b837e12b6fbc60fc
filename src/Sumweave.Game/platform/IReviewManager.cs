namespace Sumweave.Game.Platform;

/// <summary>The store's in-app review service: ask for a flow, then launch it. The store decides what it shows.</summary>
public interface IReviewManager
{
    ReviewOperation RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
