namespace Sumweave.Game.Platform;

/// <summary>
/// The callbacks of one advert format. The SDK reports every ad unit of the format here, whichever
/// unit it is, so two units on one channel both hear each other's callbacks. Raised on the main thread.
/// </summary>
public sealed class AdChannel
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, AdErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, AdErrorInfo, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    internal void Loaded(string id, AdInfo info) => OnAdLoadedEvent?.Invoke(id, info);
    internal void LoadFailed(string id, AdErrorInfo error) => OnAdLoadFailedEvent?.Invoke(id, error);
    internal void DisplayFailed(string id, AdErrorInfo error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, error, info);
    internal void Displayed(string id, AdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);
    internal void Clicked(string id, AdInfo info) => OnAdClickedEvent?.Invoke(id, info);
    internal void Hidden(string id, AdInfo info) => OnAdHiddenEvent?.Invoke(id, info);
    internal void ReceivedReward(string id, AdReward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, reward, info);
    internal void RevenuePaid(string id, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
}
