using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Platform;

namespace GpAppTrackingg;

/// <summary>
/// The consent step of start-up: starts the second ad SDK, asks the consent service and shows its form
/// until it has once been dismissed without error, then gives the ad-mediation SDK the consent flag.
/// Every failure is logged and leads on to the exit, so start-up never stops here.
/// </summary>
public sealed partial class GoogleAppTracking : Behaviour
{
    public bool shouldShowAppTracking = true;
    public bool isInitialized;
    ConsentForm? _consentForm;
    public DebugGeography debugGeography = DebugGeography.Disabled;
    public bool tagForUnderAgeOfConsent;
    public List<string> TEST_DEVICE_IDS = ["SIMULATOR", AdSettings.Shipped.testDeviceId];
    /// <summary>
    /// The exit only ends the consent step instead of loading "active scene + 1". Set in the start-up
    /// scene, whose splash loads the next scene itself (loading here would race the splash and skip the
    /// tutorial on a fresh install), and for the settings' privacy choices, which stay on their screen.
    /// </summary>
    public bool staysInScene;

    /// <summary>A consent step has started and not reached its exit; the splash holds its scene until it has.</summary>
    public static bool consentStepRunning { get; private set; }

    static GoogleAppTracking() => GameHost.Launching += () => consentStepRunning = false;

    static IMobileAdsSdk MobileAds => AdPlatform.MobileAds;

    protected override void Awake() => initializeAdmob();

    protected override void OnDestroy() => consentStepRunning = false;

    void initializeAdmob()
    {
        consentStepRunning = true;
        if (isInitialized) { switchToPluginScene(); return; }
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.SetRequestConfiguration(new RequestConfiguration(TEST_DEVICE_IDS.ToList()));
        Log.Info("Google Mobile Ads Initializing.");
        MobileAds.Initialize(OnInitialized);
    }

    void OnInitialized(InitializationStatus? status)
    {
        if (!this.IsAlive()) return;
        if (status == null)
        {
            Log.Error("Google Mobile Ads initialization failed.");
            switchToPluginScene();
            return;
        }
        foreach (var (adapter, state) in status.AdapterStatusMap)
            Log.Info(string.Format("Adapter {0} is {1}", adapter, state.InitializationState));
        Log.Info("Google Mobile Ads initialization complete.");
        isInitialized = true;
        showGoogleConsent();
    }

    void showGoogleConsent()
    {
        if (!shouldShowAppTracking || GoogleAppTrackingConstants.hasShownGpAppTrackiing())
        {
            switchToPluginScene();
            return;
        }
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.SetiOSAppPauseOnBackground(true);
        UpdateConsentInformation();
    }

    public void ResetConsentInformation()
    {
        MobileAds.Consent.Reset();
        Log.Info("Consent information has been reset.");
    }

    /// <summary>The exit: the consent flag goes to the ad-mediation SDK whatever was chosen.</summary>
    void switchToPluginScene()
    {
        AdPlatform.Mediation.SetHasUserConsent(true);
        consentStepRunning = false;
        if (staysInScene) return;
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
    }
}
