/*
 * Checks which analytics events the manager sends, to which back end, and what it stores to avoid
 * repeats or to add up revenue. Each test calls the manager directly, or through the static
 * AnalyticsCalls, and compares the events recorded by LocalBackend with short text made by
 * Describe. Preferences act as the manager's memory between calls, so the order of calls within a
 * test matters. The last test writes an EventLog to a real file.
 */
using System.Text.Json;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Remote;
using static Sumweave.Game.Remote.VeltAnalysisManager;

namespace Sumweave.Game.Tests.Analytics;

public sealed class AnalyticsEventsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is in place when the
    /// constructor creates the manager's object.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly VeltAnalysisManager manager;

    public AnalyticsEventsTests()
    {
        // The back end and the ready flag are set by hand. No test here steps the host, so the
        // manager's start-up does not get a chance to change them.
        manager = new GameObject("Plugin").AddComponent<VeltAnalysisManager>();
        manager.analyticsType = AnalyticsType.FIREBASE;
        manager.isFirebaseInitialized = true;
    }

    public void Dispose() => host.Dispose();

    static IReadOnlyList<AnalyticsEvent> Sent => LocalBackend.Current.Analytics.Events;

    /// <summary>
    /// Turns an event into its name followed by " name=value" for each parameter. Numbers use the
    /// invariant culture, so 0.012 reads the same on a machine that writes decimal commas.
    /// </summary>
    static string Describe(AnalyticsEvent e) =>
        e.name + string.Concat(e.parameters.Select(p => " " + p.name + "=" + (p.isNumber ? p.number.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.text)));

    [Fact]
    public void LevelStartIsSentOncePerModeAndLevel()
    {
        // Five calls give three events. A repeat is recognised by mode, level and kind together,
        // through keys such as StageStarted_Progression_3, so level 3 counts again in another
        // mode.
        manager.LevelStatus_New(levelState.LEVEL_STARTED, 3, "Progression");
        manager.LevelStatus_New(levelState.LEVEL_STARTED, 3, "Progression");
        manager.LevelStatus_New(levelState.LEVEL_STARTED, 3, "Challenge");
        manager.LevelStatus_New(levelState.LEVEL_ENDED, 3, "Legend");
        manager.LevelStatus_New(levelState.LEVEL_ENDED, 3, "Legend");

        Assert.Equal(["Mode_Progression STARTED=3", "Mode_Challenge STARTED=3", "Mode_Legend ENDED=3"], Sent.Select(Describe));
        Assert.Equal(1, Prefs.GetInt("StageStarted_Progression_3", 0));
        Assert.Equal(1, Prefs.GetInt("StageEnded_Legend_3", 0));
    }

    [Theory]
    [InlineData(levelState.LEVEL_STARTED, "Arcade", "StageStarted_Arcade_4", 1)]
    [InlineData(levelState.HIGH_LEVEL_STARTED, "Progression", "StageStarted_Progression_4", 0)]
    [InlineData(levelState.OTHER_MODES, "Daily", "StageEnded_Daily_4", 0)]
    public void OtherModesAndStatesSendNothing(levelState state, string mode, string key, int stored)
    {
        // An unknown mode such as Arcade still gets its StageStarted key set to 1 although nothing
        // is sent. The two other states leave their key unset.
        manager.LevelStatus_New(state, 4, mode);

        Assert.Empty(Sent);
        Assert.Equal(stored, Prefs.GetInt(key, 0));
    }

    [Fact]
    public void LevelEventsIgnoreTheSendSwitchButTheMilestoneDoesNot()
    {
        // With the switch off, the level start is still sent, but the level 5 milestone is neither
        // sent nor marked as done. Level 10 is then asked for twice with the switch on and sent
        // once.
        manager.sendAnalytics = false;
        manager.LevelStatus_New(levelState.LEVEL_STARTED, 1, "Daily");
        manager.AdditionalCustomEvents_ForLevels(5);
        manager.sendAnalytics = true;
        manager.AdditionalCustomEvents_ForLevels(10);
        manager.AdditionalCustomEvents_ForLevels(10);

        Assert.Equal(["Mode_Daily STARTED=1", "level_10_completed"], Sent.Select(Describe));
        Assert.Equal(0, Prefs.GetInt("AddedCustom_StageEnded_5", 0));
    }

    [Fact]
    public void SecondSdkRevenueIsSentOnceItReachesACent()
    {
        var info = new ResponseInfo("r", "network", "unit", "SimAdapter");
        // Amounts are in millionths: 4,000 and 3,000 make 0.004 + 0.003 = 0.007, still under 0.01,
        // so the sum is only stored.
        foreach (long micros in new long[] { 4_000, 3_000 })
        {
            manager.PaidAdAnalytics("OPEN_AD", info, new AdValue("USD", micros, AdValuePrecision.Precise));
            Assert.Empty(Sent);
        }
        // The running total is text in the current culture and has to be parsed the same way. An
        // invariant parse would misread "0,007".
        Assert.Equal(0.007m, decimal.Parse(Prefs.GetString("tROASOPEN_AD"), System.Globalization.CultureInfo.CurrentCulture));

        // 0.007 + 0.005 = 0.012 passes the cent, so the whole sum is sent and the store goes back
        // to 0. The next 0.01 is sent by itself, which shows that exactly one cent is enough.
        manager.PaidAdAnalytics("OPEN_AD", info, new AdValue("USD", 5_000, AdValuePrecision.Precise));
        manager.PaidAdAnalytics("OPEN_AD", info, new AdValue("USD", 10_000, AdValuePrecision.Estimated));

        Assert.Equal(["ad_impression value=0.012 currency=USD precision=Precise network=SimAdapter", "ad_impression value=0.01 currency=USD precision=Estimated network=SimAdapter"], Sent.Select(Describe));
        Assert.Equal("0", Prefs.GetString("tROASOPEN_AD"));
        Assert.True(host.Logger.Contains("currentTroasCache    " + 0.012m.ToString(System.Globalization.CultureInfo.CurrentCulture)));
    }

    [Fact]
    public void DamagedRevenueTextSendsAndStoresNothing()
    {
        // The 0.05 paid below would pass the cent without any stored sum, so only the unreadable
        // text can hold the event back. That text must also stay as it was.
        Prefs.SetString("tROASOPEN_AD", "lots");

        manager.PaidAdAnalytics("OPEN_AD", new ResponseInfo("r", "n", "u", "SimAdapter"), new AdValue("USD", 50_000, AdValuePrecision.Precise));

        Assert.Empty(Sent);
        Assert.Equal("lots", Prefs.GetString("tROASOPEN_AD"));
    }

    [Fact]
    public void MediationRevenueIsSentEveryTimeWithSixParameters()
    {
        // 0.002 is below the cent that delays the ResponseInfo overload, yet this AdInfo overload
        // sends it at once.
        manager.PaidAdAnalytics("Banner", new AdInfo("Sim", "unit-1", "BANNER", 0.002));

        Assert.Equal(["ad_impression ad_platform=AppLovin ad_source=Sim ad_unit_name=unit-1 ad_format=BANNER value=0.002 currency=USD"], Sent.Select(Describe));
    }

    [Fact]
    public void ImpressionEventsGoToTheChosenBackEnd()
    {
        // Six calls leave three events. The undefined type 9, the NONE back end and Firebase
        // before it is ready each record nothing, while ENGINE_SERVICE puts its event in a
        // separate list, with the application version as the parameter name.
        manager.AdAnalysis(AdController.AdType.INTERSTITIAL);
        manager.AdAnalysis(AdController.BannerAdTypes.NATIVE);
        manager.AdAnalysis((AdController.AdType)9);
        manager.analyticsType = AnalyticsType.NONE;
        manager.AdAnalysis(AdController.AdType.REWARDED);
        manager.analyticsType = AnalyticsType.ENGINE_SERVICE;
        manager.AdAnalysis(AdController.AdType.OPEN_AD);
        manager.isFirebaseInitialized = false;
        manager.analyticsType = AnalyticsType.FIREBASE;
        manager.AdAnalysis(AdController.AdType.STATIC);

        Assert.Equal(["ad_interstitial", "ad_native"], Sent.Select(Describe));
        Assert.True(host.Logger.Contains("No analytics sent"));
        Assert.Equal(["Ads_Analysis " + Application.version + "=ad_app_open"], LocalBackend.Current.EngineAnalytics.Events.Select(Describe));
    }

    [Fact]
    public void OnlyTheFourRewardEventsAreAccepted()
    {
        // Names are matched with their case, so Reward_hint is dropped while Reward_Hint goes
        // through.
        foreach (var name in new[] { "Reward_Hint", "Reward_hint", "Reward_SpinWheel", "Anything" }) manager.SendCustomFirebaseEvent(name);
        manager.RewardWatch("Hint");

        Assert.Equal(["Reward_Hint", "Reward_SpinWheel", "RewardWatch RewardType=Hint"], Sent.Select(Describe));
    }

    [Fact]
    public void AdAndRewardCallsReachTheRegisteredManager()
    {
        manager.isFirebaseInitialized = false;
        // No manager is registered yet, so these two calls must pass quietly without sending
        // anything.
        AnalyticsCalls.RewardWatch("Hint");
        AnalyticsCalls.AdAnalysis(AdController.AdType.REWARDED);
        VeltAnalysisManager.Instance = manager;
        AnalyticsCalls.RewardWatch("Hint");      // reward events wait for the client
        // The client is not ready, so this banner event is lost and not queued. Had it been sent
        // or kept, ad_banner would come before the Spin event or appear twice.
        AnalyticsCalls.AdAnalysis(AdController.BannerAdTypes.BANNER);
        manager.isFirebaseInitialized = true;
        AnalyticsCalls.RewardWatch("Spin");
        AnalyticsCalls.AdAnalysis(AdController.BannerAdTypes.BANNER);

        Assert.Equal(["RewardWatch RewardType=Spin", "ad_banner"], Sent.Select(Describe));
    }

    [Fact]
    public void EventsAreAppendedToTheFileAsJsonLines()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sumweave-events-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new EventLog(Path.Combine(folder, LocalBackend.EventsFile));
            log.Send("Mode_Progression", EventParameter.Text("STARTED", "3"));
            log.Send("ad_impression", EventParameter.Number("value", 0.012));

            var lines = File.ReadAllLines(log.Path!);
            Assert.Equal(2, lines.Length);
            // The log may be readable and writable by its owner only. Unix file modes cannot be
            // read on Windows, hence the condition.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log.Path!));
            Assert.Equal("{\"time\":\"2026-01-01T10:00:00.000Z\",\"name\":\"Mode_Progression\",\"parameters\":[{\"name\":\"STARTED\",\"type\":\"string\",\"value\":\"3\"}]}", lines[0]);
            // The number is checked by parsing, so the test fixes its type and value but not the
            // way its digits are written.
            var second = JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters")[0];
            Assert.Equal("double", second.GetProperty("type").GetString());
            Assert.Equal(0.012, second.GetProperty("value").GetDouble());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
