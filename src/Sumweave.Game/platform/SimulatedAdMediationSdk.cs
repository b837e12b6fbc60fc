/*
 * Turns load and show requests into delayed callbacks on the AdChannel of the advert's format,
 * with outcomes, latencies and advert details drawn from the shared SimulatedAdNetwork. A key must
 * be set before InitializeSdk, and Load fails until initialization completes. Full-screen adverts
 * go from Load into the ready table and leave it in Show, whereas banners go through CreateAdView
 * and ShowAdView and keep their state on the view itself.
 */
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Platform;

/// <summary>
/// Our ad-mediation SDK on the simulated network: readiness after a short delay, loads that fill or
/// fail after a latency, full-screen adverts as an overlay, banners at their anchors. Callbacks come
/// on the main thread from the network's runner, never from inside the call that caused them.
/// </summary>
public sealed class SimulatedAdMediationSdk(SimulatedAdNetwork network) : IAdMediationSdk
{
    const string PlaceholderKey = "ENTER_MAX_SDK_KEY_HERE";

    readonly Dictionary<AdFormat, AdChannel> channels = Enum.GetValues<AdFormat>().ToDictionary(f => f, _ => new AdChannel());
    /// <summary>
    /// Full-screen adverts loaded but not yet used up, at most one per format and unit: a later
    /// successful load replaces the entry.
    /// </summary>
    readonly Dictionary<(AdFormat, string), AdInfo> ready = new();
    readonly Dictionary<string, float> bannerWidths = new();
    readonly Dictionary<(AdFormat, string), BannerAdView> adViews = new();
    string sdkKey = "";
    /// <summary>
    /// Set once and not cleared when start-up completes, so it also blocks calls made after that.
    /// </summary>
    bool initializing;

    public event Action? OnSdkInitializedEvent;

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }

    /// <summary>
    /// Null becomes the empty string, so InitializeSdk can test the length directly.
    /// </summary>
    public void SetSdkKey(string key) => sdkKey = key ?? "";
    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    public AdChannel Channel(AdFormat format) => channels[format];

    public void InitializeSdk()
    {
        if (initializing) return;
        // The key itself is never written to the log.
        if (sdkKey.Length == 0 || sdkKey == PlaceholderKey)
        {
            Log.Warning("Ad network: no SDK key is set, so the ad-mediation SDK does not start");
            return;
        }
        // Set only after the key check, so a call refused for lack of a key can be repeated once
        // one is set.
        initializing = true;
        network.After(network.Settings.initializeSeconds, () =>
        {
            // Must precede the event: a handler that calls Load at once would otherwise be
            // refused.
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        });
    }

    public void Load(AdFormat format, string adUnitId)
    {
        var channel = channels[format];
        if (!IsInitialized)
        {
            // Refused before LoadOutcome is called, so this neither uses up a scripted outcome nor
            // appears in the network's load requests.
            network.After(0, () => channel.LoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NetworkError, "The SDK is not initialised")));
            return;
        }
        // Drawn now rather than after the latency, so scripted outcomes go to loads in the order
        // they were requested, even if a later one finishes first.
        var outcome = network.LoadOutcome(adUnitId);
        network.After(network.LoadSeconds(), () =>
        {
            if (outcome is AdErrorCode code)
            {
                // A failed load also discards an advert that an earlier load left ready for this
                // unit.
                ready.Remove((format, adUnitId));
                channel.LoadFailed(adUnitId, new AdErrorInfo(code, Describe(code)));
                return;
            }
            var info = network.NewAdvert(adUnitId, FormatName(format));
            // Stored before the callback, so a Loaded handler can show the advert straight away.
            ready[(format, adUnitId)] = info;
            channel.Loaded(adUnitId, info);
        });
    }

    public bool IsReady(AdFormat format, string adUnitId) => ready.ContainsKey((format, adUnitId));

    public void Show(AdFormat format, string adUnitId)
    {
        var channel = channels[format];
        if (!ready.TryGetValue((format, adUnitId), out var info))
        {
            // With no loaded advert to describe, a new AdInfo is made just for the failure
            // callback.
            Fail(channel, adUnitId, AdErrorCode.AdNotReady, network.NewAdvert(adUnitId, FormatName(format)));
            return;
        }
        // Another advert on screen leaves this one loaded; any other show uses it up.
        if (network.Showing != null) { Fail(channel, adUnitId, AdErrorCode.FullscreenAdAlreadyShowing, info); return; }
        ready.Remove((format, adUnitId));
        if (network.DisplayFails()) { Fail(channel, adUnitId, AdErrorCode.DisplayFailed, info); return; }
        // Every format but Interstitial, RewardedInterstitial included, is shown as a rewarded
        // advert.
        var kind = format == AdFormat.Interstitial ? FullScreenAdKind.Interstitial : FullScreenAdKind.Rewarded;
        network.ShowFullScreen(kind, info, leavesApp: true, new FullScreenAdView.Callbacks(
            opened: () => { channel.Displayed(adUnitId, info); channel.RevenuePaid(adUnitId, info); },
            clicked: () => channel.Clicked(adUnitId, info),
            rewarded: () => channel.ReceivedReward(adUnitId, new AdReward("Reward", 1), info),
            closed: () => channel.Hidden(adUnitId, info)));
    }

    void Fail(AdChannel channel, string adUnitId, AdErrorCode code, AdInfo info) =>
        network.After(0, () => channel.DisplayFailed(adUnitId, new AdErrorInfo(code, Describe(code)), info));

    /// <summary>
    /// Read only when CreateAdView builds the view, so it must be set first; a later change leaves
    /// an existing banner as it is. MRec ignores it.
    /// </summary>
    public void SetBannerWidth(string adUnitId, float width) => bannerWidths[adUnitId] = width;

    public void CreateAdView(AdFormat format, string adUnitId, AdAnchor anchor)
    {
        // A repeated create keeps the existing view with its first anchor and width.
        if (adViews.ContainsKey((format, adUnitId))) return;
        float width = format == AdFormat.MRec ? BannerAdView.MRecWidth : bannerWidths.GetValueOrDefault(adUnitId, BannerAdView.StandardWidth);
        adViews[(format, adUnitId)] = BannerAdView.Create(format, adUnitId, anchor, width, network.Settings.networkName,
            () => channels[format].Clicked(adUnitId, network.NewAdvert(adUnitId, FormatName(format))));
    }

    /// <summary>Shows a created banner; its advert is loaded on the first show (and again after a failed load).</summary>
    public void ShowAdView(AdFormat format, string adUnitId)
    {
        if (!adViews.TryGetValue((format, adUnitId), out var view)) return;
        // Recorded even while a load is running, since the completion below reads it; HideAdView
        // can clear it in the meantime without cancelling the load.
        view.wanted = true;
        if (view.loaded) { view.Refresh(); return; }
        if (view.loading) return;
        view.loading = true;
        var outcome = network.LoadOutcome(adUnitId);
        network.After(network.LoadSeconds(), () =>
        {
            // Cleared on failure too, while loaded stays unset, so the next ShowAdView starts
            // another load.
            view.loading = false;
            var channel = channels[format];
            if (outcome is AdErrorCode code)
            {
                channel.LoadFailed(adUnitId, new AdErrorInfo(code, Describe(code)));
                return;
            }
            var info = network.NewAdvert(adUnitId, FormatName(format));
            view.loaded = true;
            view.Refresh();
            channel.Loaded(adUnitId, info);
            // A banner hidden during its load still reports Loaded, but no revenue from here.
            if (view.wanted) channel.RevenuePaid(adUnitId, info);
        });
    }

    public void HideAdView(AdFormat format, string adUnitId)
    {
        if (!adViews.TryGetValue((format, adUnitId), out var view)) return;
        view.wanted = false;
        view.Refresh();
    }

    static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.RewardedInterstitial => "REWARDED_INTER",
        AdFormat.Banner => "BANNER",
        _ => "MREC",
    };

    /// <summary>
    /// The fallback text covers DisplayFailed, which Show reports when the network refuses the
    /// display.
    /// </summary>
    static string Describe(AdErrorCode code) => code switch
    {
        AdErrorCode.NoFill => "No advert to show right now",
        AdErrorCode.NetworkError => "The network could not be reached",
        AdErrorCode.NetworkTimeout => "The network took too long",
        AdErrorCode.AdNotReady => "No advert is loaded for this unit",
        AdErrorCode.FullscreenAdAlreadyShowing => "Another full-screen advert is on screen",
        _ => "The advert could not be displayed",
    };
}
