/*
 * Feeds generated text to the settings manager directly and, in the second test, through whole
 * launches with a remote file. Each round compares the ad switches with their earlier or default
 * state and uses log lines to decide whether a change was allowed. Faults are collected and
 * reported together at the end, and the counts of accepted input must lie within bounds. The seeds
 * are fixed, so a failure repeats on the next run.
 */
using System.Text.Json;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Tests.Remote;

/// <summary>
/// Ten thousand random and damaged settings documents, low-end lists and remote files: nothing
/// escapes as an exception, and whatever fails to read leaves the ad switches as they were.
/// </summary>
public sealed class SettingsFuzzTests
{
    /// <summary>
    /// This line and the next are how the tests recognise that settings were applied or a model was
    /// matched. They must stay equal to the text the game logs, or permitted changes are reported
    /// as faults.
    /// </summary>
    const string Summary = "<================ Current Ads Settings ================>";
    const string FallsLowEnd = " Falls in low End Devices =============";

    /// <summary>
    /// The second sample is made by replacing exact pieces of the writer's output. Replace does
    /// nothing when a piece is not found, so a change in the written format has to be carried over
    /// here.
    /// </summary>
    static readonly string[] goodDocuments =
    [
        SettingsDocument.WriteRecord(BuiltInAdsSettings.DeviceSettings()),
        // The document form of the built-in settings, as the writer gives it.
        SettingsDocument.WriteRecord(BuiltInAdsSettings.DeviceSettings()).Replace("\"platform\":0", "\"platform\":\"Android\"").Replace("\"os\":9,", "\"os\":\"Android_10\",\"threshold_BatteryLevel\":15,"),
        "{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_10\",\"threshold_BatteryLevel\":50,\"deviceHardware\":{\"threshold_SystemMemory\":5000,\"onLowMemorySettings\":{\"lowEndDevice\":true,\"limitAds\":false}}}],\"limitadsettings\":{\"RewardedAd\":true}}",
    ];
    /// <summary>
    /// Only the second list resembles the emulated model, Pixel 4.
    /// </summary>
    static readonly string[] goodLists = ["{\"Devices\":[\"Vivo 2007\",\"OPPO CPH1853\"]}", "{\"Devices\":[\"pixel\"]}", "{\"Devices\":[]}"];

    [Fact]
    public void SixThousandSettingsDocumentsAndLowEndLists()
    {
        var mutator = new DocumentMutator(20261223);
        var faults = new List<string>();
        int read = 0, flagged = 0;
        for (int i = 0; i < 6000; i++)
        {
            // One settings document in four is random from the start; the others are damaged
            // copies of the samples taken in turn.
            var document = i % 4 == 0 ? mutator.RandomDocument() : mutator.Mutate(goodDocuments[i % goodDocuments.Length]);
            var list = i % 3 == 0 ? mutator.RandomDocument() : mutator.Mutate(goodLists[i % goodLists.Length]);
            // A new host for each round starts with an empty log, so the searches below see only
            // this round's lines. Memory runs from 1000 to 4999 and the battery through -0.25, 0,
            // 0.25, 0.5 and 0.75, which puts the device on both sides of many thresholds.
            using var host = new HeadlessHost(system: new SystemInfoValues
            {
                OperatingSystem = "Android OS 10 / API-29", DeviceModel = "Pixel 4", SystemMemorySize = 1000 + i % 4000, BatteryLevel = (i % 5 - 1) / 4f,
            });
            var manager = new GameObject("Plugin").AddComponent<DeviceSettingsManager>();
            manager._adsSettingsPrefab = AdsSettingsTemplate.BuiltIn();
            manager.deviceSettingsJson = document;

            // The snapshot is taken just before the call, so whatever earlier rounds left in the
            // switches does not matter.
            var before = AdSwitches.Now;
            manager.ApplyDeviceSettings();
            bool wasRead = host.Logger.Lines.Any(l => l.text.StartsWith(Summary, StringComparison.Ordinal));
            if (wasRead) read++;
            else if (AdSwitches.Now != before) faults.Add("document changed the switches without being read: " + document);

            // Taken again because the settings may rightly have changed the switches. This
            // snapshot serves both checks below, as GetJsonText must not change anything.
            before = AdSwitches.Now;
            manager.GetJsonText(document);
            if (AdSwitches.Now != before) faults.Add("GetJsonText changed the switches: " + document);

            manager.ApplyDeviceModelSettings(list);
            if (host.Logger.Lines.Any(l => l.text.EndsWith(FallsLowEnd, StringComparison.Ordinal))) flagged++;
            else if (AdSwitches.Now != before) faults.Add("low-end list changed the switches without a match: " + list);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        // Both outcomes must be common, or the mutations are too weak or too strong to test anything.
        Assert.InRange(read, 600, 5400);
        // The bounds are wide because the exact count depends on the mutations; they only exclude
        // a run where nearly nothing or nearly everything matches.
        Assert.InRange(flagged, 100, 5900);
    }

    [Fact]
    public void FourThousandRemoteFiles()
    {
        var mutator = new DocumentMutator(1853);
        var faults = new List<string>();
        // Unlike the test above, all rounds share one fixture, so stored preferences carry over
        // from launch to launch as they do for a player.
        using var f = new BackendFixture();
        int fetched = 0, profiled = 0;
        for (int i = 0; i < 4000; i++)
        {
            var remote = i % 4 == 0 ? mutator.RandomDocument() : mutator.Mutate(GoodRemoteFile(i));
            f.RemoteConfig(remote);
            f.Launch();

            var lines = f.Lines.ToList();
            // A line break followed by "   at " marks a logged stack trace, which is how an
            // exception that got out of the game code shows up.
            if (lines.Any(l => l.Contains("\n   at ", StringComparison.Ordinal)))
                faults.Add("an exception reached the engine: " + remote + "\n" + lines.First(l => l.Contains("\n   at ", StringComparison.Ordinal)));
            var delayLine = lines.LastOrDefault(l => l.StartsWith("Remote Config Value: ", StringComparison.Ordinal));
            // Without a delay line no value was handed out, and the controller keeps its scene
            // value of 0.
            int expectedDelay = delayLine == null ? 0 : int.Parse(delayLine["Remote Config Value: ".Length..]);
            if (f.Ads.delayInSeconds != expectedDelay) faults.Add($"delay {f.Ads.delayInSeconds} after {remote}");
            if (lines.Contains("Fetch completed successfully!")) fetched++;
            // Either marker explains changed switches. With neither, the launch must have left
            // them at the defaults.
            if (lines.Any(l => l.StartsWith(Summary, StringComparison.Ordinal) || l.EndsWith(FallsLowEnd, StringComparison.Ordinal))) profiled++;
            else if (AdSwitches.Now != Defaults) faults.Add("remote file changed the switches without being read: " + remote);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        // Both ranges run from a tenth to nine tenths of the 4000 rounds.
        Assert.InRange(fetched, 400, 3600);
        Assert.InRange(profiled, 400, 3600);
    }

    /// <summary>
    /// The switches as a launch leaves them when no settings are applied. The values are
    /// positional, so they have to follow the parameter order of AdSwitches.
    /// </summary>
    static readonly AdSwitches Defaults = new(true, true, true, true, true, true, true, true, true, 1, false, false);

    /// <summary>
    /// Even rounds embed the settings as a JSON object, odd ones as a string holding the same JSON,
    /// so both shapes get damaged. For example, round 91 has a delay of 1.5 and the second sample
    /// as a string.
    /// </summary>
    static string GoodRemoteFile(int i) =>
        "{\"Adsdelay\":" + (i % 90) + ".5,\"Device_Settings\":" + (i % 2 == 0 ? goodDocuments[i % 3] : JsonSerializer.Serialize(goodDocuments[i % 3]))
        + ",\"LowEndDevices\":" + goodLists[i % 3] + "}";
}
