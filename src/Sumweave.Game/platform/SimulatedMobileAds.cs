namespace Sumweave.Game.Platform;

/// <summary>
/// Our second ad SDK on the simulated network: start-up with one adapter, app-open adverts per ad
/// unit id (shown as an overlay; paid in micro-units) and the consent service with its dialog.
/// </summary>
public sealed class SimulatedMobileAds(SimulatedAdNetwork network) : IMobileAdsSdk
{
    public const string AdapterName = "SumweaveSimAdapter";
    public const string AdapterClassName = "Sumweave.Game.Platform.SumweaveSimAdapter";
    bool initialized;

    /// <summary>Test script: the next start-up reports no status.</summary>
    public bool FailInitialization { get; set; }
    public RequestConfiguration? Configuration { get; private set; }
    public bool PausesOnBackground { get; private set; }
    public bool RaiseAdEventsOnMainThread { get; set; }
    public SimulatedConsentService ConsentService { get; } = new(network);
    public IConsentService Consent => ConsentService;

    public void SetiOSAppPauseOnBackground(bool pause) => PausesOnBackground = pause;
    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action<InitializationStatus?> completed)
    {
        bool fail = FailInitialization;
        // Started once, the SDK answers a later call at once, as the real one does.
        float seconds = initialized ? 0 : network.Settings.initializeSeconds;
        network.After(seconds, () =>
        {
            initialized |= !fail;
            completed(fail ? null : new InitializationStatus(
                new Dictionary<string, AdapterStatus> { [AdapterName] = new(AdapterState.Ready, "Ready") }));
        });
    }

    public void LoadAppOpenAd(string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> completed)
    {
        var outcome = network.LoadOutcome(adUnitId);
        network.After(network.LoadSeconds(), () =>
        {
            if (outcome is AdErrorCode code) { completed(null, new AdError((int)code, code + " for " + adUnitId)); return; }
            var response = new ResponseInfo("resp-" + network.LoadRequests.Count, network.Settings.networkName, adUnitId, AdapterClassName);
            completed(new AppOpenAd(response, Show), null);
        });
    }

    void Show(AppOpenAd ad)
    {
        if (network.Showing != null || network.DisplayFails())
        {
            network.After(0, () => ad.Failed(new AdError((int)AdErrorCode.DisplayFailed, "The app-open advert could not be presented")));
            return;
        }
        var info = network.NewAdvert(ad.GetResponseInfo().AdUnitId, "APP_OPEN");
        network.ShowFullScreen(FullScreenAdKind.AppOpen, info, leavesApp: false, new FullScreenAdView.Callbacks(
            opened: () =>
            {
                ad.Opened();
                ad.ImpressionRecorded();
                ad.Paid(new AdValue("USD", (long)Math.Round(info.Revenue * 1_000_000), AdValuePrecision.Estimated));
            },
            clicked: () => { },
            rewarded: () => { },
            closed: ad.Closed));
    }
}
