/*
 * Runs the consent step in a two-scene launch and checks how start-up leaves it. Launch builds a
 * host over the shared preferences, arms any simulated failure, registers the scenes and loads the
 * first; Settle then lets the SDK start and the consent request run. Answers, failures and the
 * switched-off case are expected to end in the same exit, the MainMenu scene with the mediation
 * consent flag set, unless the component stays in its scene. What differs is whether the stored
 * flag marks the form as shown.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using GpAppTrackingg;

namespace Sumweave.Game.Tests.Ads;

/// <summary>A start-up scene holding only the consent component, and an empty scene after it.</summary>
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Outlives a single host, so a second Launch in the same test behaves like restarting the app
    /// with its saved preferences.
    /// </summary>
    readonly MemoryPreferenceStore prefs = new();
    /// <summary>
    /// Assigned by Launch, which each test has to call before using the helpers; Dispose relies on
    /// it too.
    /// </summary>
    HeadlessHost host = null!;

    public void Dispose() => host.Dispose();

    SimulatedConsentService Consent => AdPlatform.SimulatedMobileAds.ConsentService;

    void Launch(Action<GoogleAppTracking>? configure = null, Action? script = null)
    {
        host = new HeadlessHost(prefs);
        AdPlatform.Network.Settings = AdsFixture.Reliable();
        // Runs once the host and its simulated services exist but before the scene loads, so an
        // armed failure is in place when the consent component starts.
        script?.Invoke();
        host.RegisterScenes(
            new SceneDefinition("StartUp", () =>
            {
                var c = new GameObject("Consent").AddComponent<GoogleAppTracking>();
                configure?.Invoke(c);
            }),
            new SceneDefinition("MainMenu", () => new GameObject("Menu")));
        host.LoadScene(0);
    }

    void Settle() => host.RunFor(3);

    bool Logged(string text, LogLevel level = LogLevel.Info) => host.Logger.Lines.Contains(new LogLine(level, text));

    void AssertExited()
    {
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        // Holds after a refusal or a failure as well: this flag says that the consent step is
        // over, not what the player answered.
        Assert.True(AdPlatform.SimulatedMediation.HasUserConsent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFormShowsUntilAnsweredOnceAndEitherAnswerGivesTheConsentFlag(bool consent)
    {
        Launch();
        Settle();
        Assert.True(Logged("Adapter SumweaveSimAdapter is Ready"));
        Assert.True(Logged("Consent information updated to Required. You may load the consent form."));
        var dialog = Consent.Dialog!;
        Assert.Equal("StartUp", SceneManager.GetActiveScene().name);

        // The tap goes through the event system at the button's screen position, so the dialog
        // must be visible and reachable.
        host.Tap(HeadlessHost.ScreenPositionOf((consent ? dialog.consentButton : dialog.declineButton)!.gameObject));
        host.Step();
        AssertExited();
        // The consent service keeps the real answer: declining gives false here while the
        // mediation flag checked above is true.
        Assert.Equal(consent, Consent.ConsentGiven);
        Assert.True(GoogleAppTrackingConstants.hasShownGpAppTrackiing());

        // Relaunches over the same preferences. The stored flag makes the component skip the
        // service, so its update count is 0 and the menu still loads.
        host.Dispose();
        Launch();
        Settle();
        Assert.Equal(0, AdPlatform.SimulatedMobileAds.ConsentService.UpdateCount);
        AssertExited();
    }

    [Fact]
    public void SwitchedOffTheConsentServiceIsNeverAskedAndTheFlagStaysClear()
    {
        Launch(c => c.shouldShowAppTracking = false);
        Settle();
        Assert.Equal(0, Consent.UpdateCount);
        // Nothing is stored when the step is switched off, so the form is still due if it is
        // switched on later.
        Assert.Equal(0, prefs.GetInt(PrefKeys.GoogleAppTracking, 0));
        AssertExited();
    }

    /// <summary>
    /// Each row gives a step name for the assertion message, an action that arms one failure, and
    /// the error line expected. In the "load neither" row the load returns neither a form nor an
    /// error, which is reported as "unknown error".
    /// </summary>
    public static TheoryData<string, Action<SimulatedConsentService>, string> Failures => new()
    {
        { "update", s => s.NextUpdateError = new AdError(1, "offline"), "Failed to update consent information with error: offline" },
        { "load neither", s => s.NextFormLoad = ConsentFormOutcome.Nothing, "Failed to load consent form with error: unknown error" },
        { "load error", s => s.NextFormLoad = ConsentFormOutcome.Error, "Failed to load consent form with error: The consent form could not be downloaded" },
        { "show", s => s.NextShowError = new AdError(2, "no window"), "Failed to show consent form with error: no window" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryConsentFailureIsLoggedAndStartUpGoesOnWithTheFormStillDue(string step, Action<SimulatedConsentService> fail, string error)
    {
        // The lambda delays reading Consent until Launch has created the host, so the failure is
        // armed on this launch's service.
        Launch(script: () => fail(Consent));
        Settle();
        Assert.True(Logged(error, LogLevel.Error), step);
        AssertExited();
        // A failure doesn't store the flag, so the player is asked again at the next launch.
        Assert.False(GoogleAppTrackingConstants.hasShownGpAppTrackiing());
    }

    [Fact]
    public void AnSdkThatFailsToStartIsLoggedAndStartUpGoesOn()
    {
        Launch(script: () => AdPlatform.SimulatedMobileAds.FailInitialization = true);
        Settle();
        Assert.True(Logged("Google Mobile Ads initialization failed.", LogLevel.Error));
        // Consent is requested after the SDK has started, so a failed start means that no request
        // is made.
        Assert.Equal(0, Consent.UpdateCount);
        AssertExited();
    }

    [Fact]
    public void InTheStartUpSceneTheExitHandsOverToTheSplashInsteadOfLoadingAScene()
    {
        Launch(c => c.staysInScene = true);
        // The flag is already true straight after the scene load, before a frame has run, so code
        // that waits on it can't slip past the consent step.
        Assert.True(GoogleAppTracking.consentStepRunning);
        Settle();
        host.Tap(HeadlessHost.ScreenPositionOf(Consent.Dialog!.consentButton!.gameObject));
        host.Step();
        Assert.False(GoogleAppTracking.consentStepRunning);
        // The answer clears the running flag and sets the mediation consent, but leaves the scene
        // change to whoever waits on that flag.
        Assert.Equal("StartUp", SceneManager.GetActiveScene().name);
        Assert.True(AdPlatform.SimulatedMediation.HasUserConsent);
    }

    [Fact]
    public void TheRequestCarriesTheTestDevicesTheGeographyAndTheAgeTag()
    {
        Launch(c =>
        {
            c.debugGeography = DebugGeography.EEA;
            c.tagForUnderAgeOfConsent = true;
        });
        Settle();
        var request = Consent.LastRequest!;
        Assert.True(request.TagForUnderAgeOfConsent);
        Assert.Equal(DebugGeography.EEA, request.ConsentDebugSettings.DebugGeography);
        // The simulator id comes first, then the build's test device; the ad SDK's own
        // configuration receives the same list in the same order.
        Assert.Equal(["SIMULATOR", AdSettings.Shipped.testDeviceId], request.ConsentDebugSettings.TestDeviceHashedIds);
        Assert.Equal(["SIMULATOR", AdSettings.Shipped.testDeviceId], AdPlatform.SimulatedMobileAds.Configuration!.TestDeviceIds);
    }
}
