/*
 * Follows remote configuration from the fetch to the places that use it: the interstitial delay,
 * the stored preferences, the remote entries of the manager and device profiling. Most tests write
 * the remote or backend file, launch, and then compare the log and the resulting values. Two tests
 * call the listener directly with a dictionary to reach keys and values without a fetch. Listeners
 * and extra entries are added in the callback given to Launch, since the fetch runs during the
 * launch and they would come too late afterwards.
 */
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Tests.Remote;

public sealed class RemoteFetchTests : IDisposable
{
    readonly BackendFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds the marked-up line with the same helper the game uses, so the tests do not depend on
    /// the markup itself.
    /// </summary>
    static string Red(string text) => AdConstants.Colorize(text, "Red", true);

    /// <summary>
    /// A fraction is cut off, not rounded, so 25.9 gives 25. A number in quotes is accepted, and a
    /// file without the key gives the default of 40.
    /// </summary>
    [Theory]
    [InlineData("{\"Adsdelay\":25.9}", 25)]
    [InlineData("{\"Adsdelay\":\"12\"}", 12)]
    [InlineData("{\"Other\":1}", 40)]
    public void SuccessfulFetchSetsTheInterstitialDelay(string remote, int delay)
    {
        f.RemoteConfig(remote);

        f.Launch();

        Assert.Equal(delay, f.Ads.delayInSeconds);
        Assert.Contains("Remote Config Value: " + delay, f.Lines);
        Assert.Contains("Fetch completed successfully!", f.Lines);
        Assert.Contains(AdConstants.Colorize("Custom Firebase Fetched", "Green", true), f.Lines);
        Assert.Contains(f.Lines, l => l.StartsWith("Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
    }

    [Fact]
    public void EditingTheRemoteFileChangesTheDelayOnTheNextLaunch()
    {
        // The three launches share one fixture, so the preferences stored by one launch are there
        // for the next. The last step relies on this.
        f.RemoteConfig("{\"Adsdelay\":30}");
        f.Launch();
        Assert.Equal(30, f.Ads.delayInSeconds);

        f.RemoteConfig("{\"Adsdelay\":55}");
        f.Launch();
        Assert.Equal(55, f.Ads.delayInSeconds);

        f.RemoteConfig("{\"Other\":1}");
        f.Launch();
        Assert.Equal(55, f.Ads.delayInSeconds);   // the value stored by the latest fetch that carried the key
    }

    /// <summary>
    /// A key applies when the entry's name contains it, with case respected. "delay" lies within
    /// "Adsdelay", while "Adsdelay2" is longer than the name and "adsdelay" differs in case.
    /// </summary>
    [Theory]
    [InlineData("delay", true)]
    [InlineData("Adsdelay", true)]
    [InlineData("Adsdelay2", false)]
    [InlineData("adsdelay", false)]
    public void DelayKeyMatchesWhenItOccursWithinTheName(string key, bool matches)
    {
        f.Launch();
        var listener = f.Manager.GetComponent<FireBaseRemoteConfig_K>()!;

        listener.OnFirebaseFetchComplete(new Dictionary<string, string> { [key] = "17" });

        Assert.Equal(matches ? 17 : 40, f.Ads.delayInSeconds);
        // The fallback of 40 lets this hold both when 40 was stored and when nothing was.
        Assert.Equal(matches ? 17 : 40, Prefs.GetInt(PrefKeys.RemoteCfgValAdDelay, 40));
    }

    /// <summary>
    /// Negative values and NaN become 0, and values too large for an int become int.MaxValue. The
    /// log line quotes the value as it was received.
    /// </summary>
    [Theory]
    [InlineData("-5", 0, "Remote value Adsdelay -5 is out of range (0 to 2147483647 seconds); 0 is used")]
    [InlineData("1e20", int.MaxValue, "Remote value Adsdelay 1e20 is out of range (0 to 2147483647 seconds); 2147483647 is used")]
    [InlineData("NaN", 0, "Remote value Adsdelay NaN is out of range (0 to 2147483647 seconds); 0 is used")]
    public void AnOutOfRangeDelayIsClampedWithALineNamingTheKey(string value, int delay, string line)
    {
        f.Launch();
        var listener = f.Manager.GetComponent<FireBaseRemoteConfig_K>()!;

        listener.OnFirebaseFetchComplete(new Dictionary<string, string> { ["Adsdelay"] = value });

        Assert.Equal(delay, f.Ads.delayInSeconds);
        Assert.Contains(line, f.Lines);
    }

    [Theory]
    [InlineData(null, "Fetch failed for unknown reason")]
    [InlineData("{\"fetchOutcome\":\"throttled\",\"throttleSeconds\":60}", "Fetch throttled until ")]
    public void FailedFetchRaisesTheEventBeforeTheReasonLine(string? backend, string reason)
    {
        // With null neither a backend file nor a remote file is written, and the fetch fails
        // without a known reason.
        if (backend != null) f.Write("backend.json", backend);
        int linesAtEvent = -1;

        // Records how many lines had been logged when the event fired. Lines with a lower index
        // came before the event, and those at or above it came after.
        f.Launch(m => m.OnRemoteConfigInitialized.AddListener(() => linesAtEvent = f.Lines.Count()));

        var lines = f.Lines.ToList();
        int error = lines.IndexOf("Fetch encountered an error.");
        int local = lines.IndexOf(Red("Firebase Local Json Activated"));
        int reasonAt = lines.FindIndex(l => l.StartsWith(reason, StringComparison.Ordinal));
        // One chain fixes the order: error line, local settings line, event, reason line. It also
        // fails when something is missing, because an absent line or an event that never fired
        // leaves -1.
        Assert.True(error >= 0 && error < local && local < linesAtEvent && linesAtEvent <= reasonAt, string.Join("\n", lines));
        Assert.Equal(0, f.Ads.delayInSeconds);   // the controller keeps its scene value
        Assert.True(f.Host.Logger.Contains("applying all settings"));   // profiling ran on the built-in settings
    }

    [Fact]
    public void PendingFetchRaisesNothing()
    {
        f.Write("backend.json", "{\"fetchOutcome\":\"pending\"}");
        f.RemoteConfig("{\"Adsdelay\":5}");
        int raised = 0;

        f.Launch(m => m.OnRemoteConfigInitialized.AddListener(() => raised++));

        Assert.Contains("Latest Fetch call still pending.", f.Lines);
        // A pending fetch is neither a success nor a failure, so the event stays silent and
        // profiling, which waits for it, does not start.
        Assert.Equal(0, raised);
        Assert.DoesNotContain("applying all settings", f.Lines);
    }

    [Fact]
    public void MissingDependenciesStillFetchAndAnnounceTheStartUp()
    {
        f.Write("backend.json", "{\"dependenciesAvailable\":false}");
        f.RemoteConfig("{\"Adsdelay\":33}");
        int raised = 0;

        f.Launch(m => m.OnFirebaseInitialized.AddListener(() => raised++));

        // The start-up event means that initialization has ended, not that it succeeded. Listeners
        // have to look at isFirebaseInitialized for the result.
        Assert.Equal(1, raised);
        Assert.False(f.Manager.isFirebaseInitialized);
        Assert.Contains("=================> Firebase Initialization Failed =================>", f.Lines);
        Assert.Equal(33, f.Ads.delayInSeconds);
    }

    [Fact]
    public void RemoteDocumentAndLowEndListReachDeviceProfiling()
    {
        f.RemoteConfig("""
            {"Device_Settings":{"platform":"Android","androidSettings":[{"os":"Android_10","threshold_BatteryLevel":95,
              "deviceHardware":{"threshold_SystemMemory":100,"threshold_GraphicsMemory":100,"onLowBatterySettings":{"lowEndDevice":false,"limitAds":true}}}],
              "limitadsettings":{"AdDelay":4,"RewardedAd":true}},
             "LowEndDevices":{"Devices":["desktop"]}}
            """);

        f.Launch();

        Assert.True(AdConstants.limitAds);
        Assert.True(AdConstants.isLowEndDevice);   // the model "Desktop" is in the remote list
        // The device counts as both limited and low-end here. The delay of 4 comes from
        // limitadsettings, so the limited record is the one in force.
        Assert.Equal(4, AdConstants.adDelay);
        Assert.False(AdConstants.showInterstitialAd);
        // Only the first 60 characters are compared, which leaves out the rest of the document and
        // the closing markup.
        Assert.Contains(f.Lines, l => l.StartsWith(AdConstants.Colorize("Android Ads Settings Fetched Sucessfully Data: {\"platform\"", "Green", true)[..60], StringComparison.Ordinal));
    }

    [Fact]
    public void TwoKeysWithinOneNameAreWrittenInTurn()
    {
        f.RemoteConfig("{\"Level\":3,\"Count\":7.5}");
        // "Level" and "Count" both lie within "Level_Count", so this one entry is written twice in
        // a single fetch.
        var entry = new FirebaseRemoteData { name = "Level_Count", type = FirebaseRemoteData.DataType.NUMBER, onFetched = new RemoteEvent() };
        var seen = new List<int>();
        // The value is copied inside the listener because the second key overwrites it. 7.5
        // arrives as 7.
        entry.onFetched.AddListener(e => seen.Add(e.DefaultValue_Number));

        f.Launch(m => m.remote_Data.Add(entry));

        Assert.Equal([3, 7], seen);
    }

    [Fact]
    public void UnreadableRemoteValueEndsTheDistributionAndKeepsTheDelay()
    {
        f.RemoteConfig("{\"Adsdelay\":\"soon\"}");

        f.Launch();

        // 0 is the controller's scene value: "soon" is not a number, so the distribution stops
        // before a delay is set.
        Assert.Equal(0, f.Ads.delayInSeconds);
        Assert.Contains(f.Lines, l => l.StartsWith(Red("Firebase Local Json Activated Reason:")[..30], StringComparison.Ordinal));
        Assert.Equal(40, Prefs.GetInt(PrefKeys.RemoteCfgValAdDelay, 40));
    }

    [Fact]
    public void StoredEntriesCarryTheBuiltInValues()
    {
        f.Launch();

        Assert.Equal(["Device_Settings", "LowEndDevices"], f.Manager.remote_Data.Select(e => e.name));
        // The stored text is the record form, with enumerations as numbers. The names "Android"
        // and "Android_10" belong to the document form.
        Assert.StartsWith("{\"platform\":0,\"androidSettings\":[{\"os\":1,", f.Manager.remote_adsSettings!.DefaultValue_Json);
        Assert.Equal("{\"Devices\":[\"Vivo 2007\",\"OPPO CPH1853\"]}", f.Manager.remote_LowEndDevices!.DefaultValue_Json);
        Assert.Contains("Defaul Low End Json Settings {\"Devices\":[\"Vivo 2007\",\"OPPO CPH1853\"]}", f.Lines);
    }
}
