/*
 * Passes calls both ways between the game and the code that created the advert. Show hands this
 * object to the delegate given at construction, and that side reports back through the internal
 * methods, each raising one event. No shown or closed state is kept here.
 */
namespace Sumweave.Game.Platform;

/// <summary>A loaded app-open advert of the second ad SDK and its events (raised on the main thread).</summary>
public sealed class AppOpenAd
{
    readonly Action<AppOpenAd> show;
    readonly ResponseInfo response;

    internal AppOpenAd(ResponseInfo response, Action<AppOpenAd> show)
    {
        this.response = response;
        this.show = show;
    }

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdImpressionRecorded;
    public event Action<AdValue>? OnAdPaid;

    public void Show() => show(this);
    public ResponseInfo GetResponseInfo() => response;

    /// <summary>
    /// Subscribers run synchronously inside these calls; with none attached, the call does nothing.
    /// </summary>
    internal void Closed() => OnAdFullScreenContentClosed?.Invoke();
    internal void Failed(AdError error) => OnAdFullScreenContentFailed?.Invoke(error);
    internal void Opened() => OnAdFullScreenContentOpened?.Invoke();
    internal void ImpressionRecorded() => OnAdImpressionRecorded?.Invoke();
    internal void Paid(AdValue value) => OnAdPaid?.Invoke(value);
}
