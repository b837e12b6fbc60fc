/*
 * Covers reading and writing of the device settings in two text forms: the record form, with
 * enumerations as numbers, and the document form, with names and a battery threshold on each
 * entry. Reading takes two steps that fail differently. Parse returns null when the text does not
 * fit the expected shape, and ReadInto returns false, with a log line, when a platform or version
 * is not acceptable. The tests keep a host alive because several of them look for lines in its
 * log.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Tests.Remote;

public sealed class SettingsDocumentTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each of the four ad records sets a different member, so records swapped in reading or
    /// writing would show up in a comparison. The default battery value of 20 equals what the
    /// reader gives an entry without a battery key of its own.
    /// </summary>
    static DeviceSettings TwoAndroidEntries(int battery = 20) => new()
    {
        platform = DeviceType.Android,
        androidSettings =
        [
            new AndroidDevice { os = AndroidOS.Android_9_0, deviceHardware = new DeviceHardwareSettings { threshold_SystemMemory = 3000, threshold_BatteryLevel = battery, onLowMemorySettings = new() { lowEndDevice = true } } },
            new AndroidDevice { os = AndroidOS.Any, deviceHardware = new DeviceHardwareSettings { threshold_GraphicsMemory = 256, threshold_BatteryLevel = battery, onLowBatterySettings = new() { limitAds = true } } },
        ],
        allDevicesSettings = new AdsControl { banner = true, AdDelay = 3 },
        lowEndDeviceSettings = new AdsControl { RewardedAd = true },
        limitadsettings = new AdsControl { interstitialAd = true },
        lowMemorySettings = new AdsControl { native = true },
    };

    /// <summary>
    /// For good text only: it asserts that both steps succeed, then returns the filled record.
    /// Tests of bad input call Parse and ReadInto themselves.
    /// </summary>
    static DeviceSettings Read(string text)
    {
        var live = new DeviceSettings();
        var document = SettingsDocument.Parse(text);
        Assert.NotNull(document);
        Assert.True(SettingsDocument.ReadInto(document, live, withAllDevices: true));
        return live;
    }

    [Fact]
    public void RecordFormAndDocumentFormReadToTheSameLiveRecord()
    {
        var source = TwoAndroidEntries();
        var fromRecord = Read(SettingsDocument.WriteRecord(source));
        var fromDocument = Read(AdsSettings.SaveJson(source));

        // The written text serves as the comparison, so a difference in any member that is written
        // makes this fail.
        Assert.Equal(SettingsDocument.WriteRecord(source), SettingsDocument.WriteRecord(fromRecord));
        Assert.Equal(SettingsDocument.WriteRecord(fromRecord), SettingsDocument.WriteRecord(fromDocument));
    }

    /// <summary>
    /// With the key on the entry, 35 beats the nested 10. Without it the result is 20, not 10: the
    /// entry's default applies and the nested threshold is still ignored.
    /// </summary>
    [Theory]
    [InlineData("\"threshold_BatteryLevel\":35,", 35)]
    [InlineData("", 20)]
    public void EntryBatteryThresholdWinsOverTheNestedOne(string entryKey, int expected)
    {
        var text = "{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_10\"," + entryKey
            + "\"deviceHardware\":{\"threshold_BatteryLevel\":10}}]}";

        Assert.Equal(expected, Read(text).androidSettings[0]!.deviceHardware!.threshold_BatteryLevel);
    }

    [Fact]
    public void ReaderSharesTheParsedRecordsAndFillsWhatIsAbsent()
    {
        var document = SettingsDocument.Parse("{\"platform\":\"Ios\",\"lowEndDeviceSettings\":{\"banner\":true}}")!;
        var live = new DeviceSettings();

        Assert.True(SettingsDocument.ReadInto(document, live, withAllDevices: true));
        Assert.Equal(DeviceType.Ios, live.platform);
        Assert.Empty(live.androidSettings);
        Assert.Empty(live.iosSettings);
        // The live record holds the very object that was parsed, so a later change to one is
        // visible through the other.
        Assert.Same(document.lowEndDeviceSettings, live.lowEndDeviceSettings);
        // Records missing from the text are filled with default ones instead of null, which is why
        // the members can be read here.
        Assert.False(live.limitadsettings!.banner);
        Assert.Equal(0, live.allDevicesSettings!.AdDelay);
    }

    /// <summary>
    /// These texts have the right shape, so Parse accepts them. Names are matched with case, a
    /// missing platform or a null entry counts as unacceptable, and one bad entry after a good one
    /// is enough to stop.
    /// </summary>
    [Theory]
    [InlineData("{\"platform\":\"android\"}")]
    [InlineData("{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"android_9_0\"}]}")]
    [InlineData("{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_9_0\"},{\"os\":12}]}")]
    [InlineData("{\"platform\":2}")]
    [InlineData("{\"platform\":\"Android\",\"androidSettings\":[null]}")]
    [InlineData("{\"androidSettings\":[]}")]
    public void NameOrNumberOutsideItsEnumerationStopsTheReading(string text)
    {
        var document = SettingsDocument.Parse(text);

        Assert.NotNull(document);
        Assert.False(SettingsDocument.ReadInto(document, new DeviceSettings(), withAllDevices: true));
        Assert.Contains(host.Logger.Lines, l => l.text.StartsWith("Device settings reading stopped", StringComparison.Ordinal));
    }

    /// <summary>
    /// These fail one step earlier: empty or cut-off text, null, or a value of the wrong kind, such
    /// as an object in place of a list or a number in place of a bool.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"platform\":\"Android\",\"androidSettings\":{}}")]
    [InlineData("{\"platform\":\"Android\",\"allDevicesSettings\":{\"banner\":1}}")]
    [InlineData("{\"platform\":true}")]
    [InlineData("{\"platform\":\"Android\"")]
    public void TextTheMapperCannotReadGivesNoRecord(string text) => Assert.Null(SettingsDocument.Parse(text));

    [Fact]
    public void SaveJsonWritesMemberNamesAndAnEmptyIosList()
    {
        // 15 differs from the default of 20, so finding it proves that the value was written from
        // the source.
        var source = TwoAndroidEntries(battery: 15);
        var json = AdsSettings.SaveJson(source);

        Assert.StartsWith("{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_9_0\",\"deviceHardware\":{\"threshold_SystemMemory\":3000,", json);
        Assert.Contains("\"threshold_BatteryLevel\":15}", json);
        Assert.Contains("{\"os\":\"Any\",", json);
        // The source sets no iOS entries, and the list is still written, as an empty one.
        Assert.Contains("\"iosSettings\":[],\"allDevicesSettings\":{\"AdDelay\":3,", json);
        Assert.Contains(host.Logger.Lines, l => l.text == "Json String: " + json + "\n ============= Json Ends here ==============");
    }

    [Fact]
    public void ManagerSaveJsonLeavesTheAllDevicesRecordOut()
    {
        var json = DeviceSettingsManager.SaveJson(TwoAndroidEntries());

        // The member stays in the text but with default values: the source has a delay of 3 and
        // banner on, yet 0 and false are written.
        Assert.Contains("\"allDevicesSettings\":{\"AdDelay\":0,\"firstAppOpenAdSession\":0,\"showAppOpenAfterEveryAd\":false,\"banner\":false,", json);
        Assert.Contains("\"lowEndDeviceSettings\":{\"AdDelay\":0,", json);
    }

    [Fact]
    public void FreshLowEndListHoldsTheTwoBuiltInModels() =>
        Assert.Equal(new string?[] { "Vivo 2007", "OPPO CPH1853" }, new LowEndDevices().Devices);

    [Fact]
    public void BuiltInSettingsHaveAnEntryPerVersionAndAFallback()
    {
        var settings = BuiltInAdsSettings.DeviceSettings();

        // One entry per version in the order of the enumeration, with Any moved to the end. Adding
        // a version to AndroidOS makes this fail until the built-in settings have an entry for it.
        Assert.Equal(Enum.GetValues<AndroidOS>().Where(os => os != AndroidOS.Any).Append(AndroidOS.Any), settings.androidSettings.Select(e => e!.os));
        Assert.True(settings.allDevicesSettings!.interstitialAd);
        Assert.False(settings.lowEndDeviceSettings!.interstitialAd);
        Assert.True(settings.limitadsettings!.RewardedAd);
    }
}
