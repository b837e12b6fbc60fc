using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform;

/// <summary>Our in-app review service: a request answers after a moment; a launch thanks the player with a short card.</summary>
public sealed class SimulatedReviewManager : IReviewManager
{
    const float ReplySeconds = 0.4f;
    int requests;

    /// <summary>Test script: the next request reports an error.</summary>
    public bool FailNextRequest { get; set; }
    public int Launches { get; private set; }

    public ReviewOperation RequestReviewFlow()
    {
        var error = FailNextRequest ? ReviewErrorCode.ErrorRequestingFlow : ReviewErrorCode.NoError;
        FailNextRequest = false;
        return new ReviewOperation(Time.unscaledTime + ReplySeconds, error, error == ReviewErrorCode.NoError ? new ReviewInfo(++requests) : null);
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        Launches++;
        ToastView.Show("Thanks for rating Sumweave!", ToastView.ShortSeconds);
        return new ReviewOperation(Time.unscaledTime + ReplySeconds, ReviewErrorCode.NoError, info);
    }
}
