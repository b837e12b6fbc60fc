/*
 * Checks how a device's memory, battery, Android version and model decide which ad settings it
 * gets. ProfilingFixture supplies the device values and a settings document, and
 * ApplyDeviceSettings compares them with the entry for the Android version, then if need be with
 * the fallback entry. Crossed thresholds set the low-end or limited flag, and the flags choose the
 * record that is written to the ad switches. The results are read from the static AdConstants,
 * captured as a whole by AdSwitches.Now, and from the log.
 */
using Sumweave.Game.Ads;
using Sumweave.Game.Remote;
using static Sumweave.Game.Tests.Remote.ProfilingFixture;

namespace Sumweave.Game.Tests.Remote;

public sealed class DeviceProfilingTests
{
    /// <summary>
    /// The threshold itself counts as low: 3000 against 3000 flags the device, 3001 does not.
    /// </summary>
    [Theory]
    [InlineData(2900, true)]
    [InlineData(3000, true)]
    [InlineData(3001, false)]
    public void SystemMemoryAtOrBelowTheThresholdFlagsTheDevice(int memory, bool flagged)
    {
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, memory: 3000, onMemory: LowEnd)), memory: memory);

        f.Manager.ApplyDeviceSettings();

        Assert.Equal(flagged, AdConstants.isLowEndDevice);
        Assert.True(f.Logged("========== Android OS 10 Detected ============="));
        Assert.Equal(flagged, f.Logged("========== Android OS 10 Has low Ram than threshold ============="));
        // The manager works on settings it reads from the document, so the entry is looked up in
        // its own list and not in f.Settings.
        Assert.Same(f.Manager._adsSettings!.deviceSettings.androidSettings[0], f.Manager.currentAndroidDevice);
    }

    [Fact]
    public void FallbackEntryIsUsedWhenNoVersionMatches()
    {
        // The device runs Android 10, so the 9.0 entry must be passed over. Its threshold of 8000
        // lies above the device's 2900 and would limit adverts if it were examined, which the last
        // assertion rules out.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_9_0, memory: 8000, onMemory: Limit), Entry(AndroidOS.Any, memory: 3000, onMemory: LowEnd)), memory: 2900);

        f.Manager.ApplyDeviceSettings();

        Assert.False(f.Logged("========== Android OS 9.0 Detected ============="));
        Assert.True(f.Logged("========== Any Has low Ram than threshold ============="));
        Assert.True(AdConstants.isLowEndDevice);
        Assert.False(AdConstants.limitAds);
    }

    [Theory]
    [InlineData(2900, true, false)]   // the versioned entry crossed: the fallback is not examined
    [InlineData(3500, false, true)]   // matched but crossed nothing: the fallback is examined too
    public void FallbackEntriesAreExaminedOnlyWhenNothingWasCrossed(int memory, bool lowEnd, bool limited)
    {
        // With 2900 both thresholds would be crossed, so an unset limit flag shows that the
        // fallback was not reached. With 3500 the versioned threshold of 3000 is not crossed but
        // the fallback's 4000 is.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, memory: 3000, onMemory: LowEnd), Entry(AndroidOS.Any, memory: 4000, onMemory: Limit)), memory: memory);

        f.Manager.ApplyDeviceSettings();

        Assert.Equal(lowEnd, AdConstants.isLowEndDevice);
        Assert.Equal(limited, AdConstants.limitAds);
    }

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.20f, true)]
    [InlineData(0.21f, false)]
    [InlineData(-1f, true)]   // cannot tell: below every threshold
    public void BatteryAtOrBelowTheThresholdLimitsAdverts(float battery, bool limited)
    {
        // The entry holds a percentage and the device reports a fraction, so 20 corresponds to
        // 0.20, and equality counts as low.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, battery: 20, onBattery: Limit)), battery: battery);

        f.Manager.ApplyDeviceSettings();

        Assert.Equal(limited, AdConstants.limitAds);
        Assert.Equal(limited, f.Logged("========== Android OS 10 Has low Battery than threshold ============="));
    }

    [Fact]
    public void EntryWithoutTheActionSkipsItsCheck()
    {
        // The thresholds are set high enough to be crossed, but memory and battery have no action,
        // and the next line removes the one for graphics.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, memory: 9000, graphics: 9000, battery: 100, onGraphics: LowEnd)), graphics: 4096);
        f.Settings.androidSettings[0]!.deviceHardware!.onlowGraphicsMemorySettings = null;
        // The manager reads the document text, so a change to f.Settings counts only once it has
        // been written out again.
        f.Manager.deviceSettingsJson = AdsSettings.SaveJson(f.Settings);

        f.Manager.ApplyDeviceSettings();

        Assert.False(AdConstants.isLowEndDevice || AdConstants.limitAds);
        Assert.False(f.Logged("========== Android OS 10 Has low Ram than threshold ============="));
    }

    /// <summary>
    /// Each entry pairs the actions to trigger with the name of the record that must end up
    /// applied. With both actions the limited record wins in either order.
    /// </summary>
    public static TheoryData<DeviceLowMemorySettings[], string> Profiles => new()
    {
        { [LowEnd], nameof(DeviceSettings.lowEndDeviceSettings) },
        { [Limit], nameof(DeviceSettings.limitadsettings) },
        { [LowEnd, Limit], nameof(DeviceSettings.limitadsettings) },
        { [Limit, LowEnd], nameof(DeviceSettings.limitadsettings) },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void DeviceEndsWithItsProfileAndTheLimitedOneWins(DeviceLowMemorySettings[] actions, string record)
    {
        // The first action hangs on memory and the second, if there is one, on graphics. A
        // threshold of 9000 is above what the device has, so each action given is triggered.
        var entry = Entry(AndroidOS.Android_10, memory: 9000, onMemory: actions[0], graphics: actions.Length > 1 ? 9000 : 0, onGraphics: actions.Length > 1 ? actions[1] : null);
        using var f = new ProfilingFixture(With(entry));

        f.Manager.ApplyDeviceSettings();

        var live = f.Manager._adsSettings!.deviceSettings;
        var expected = record == nameof(DeviceSettings.lowEndDeviceSettings) ? live.lowEndDeviceSettings! : live.limitadsettings!;
        // The two flags are passed in as they stand, so the comparison rests on the switches
        // written from the record.
        Assert.Equal(AdSwitches.Of(expected, AdConstants.isLowEndDevice, AdConstants.limitAds), AdSwitches.Now);
        Assert.False(f.Logged("applying all settings"));
    }

    [Fact]
    public void DeviceWithoutAFlagGetsTheAllDevicesRecordExceptTwoSwitches()
    {
        // The entry matches and has an action, but its default memory threshold is not crossed, so
        // no flag is set.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, onMemory: LowEnd)));

        f.Manager.ApplyDeviceSettings();

        var all = f.Settings.allDevicesSettings!;
        // The adaptive banner and the AdMob app-open switch are expected to be true, not copied
        // from the record.
        Assert.Equal(AdSwitches.Of(all, false, false) with { adaptive = true, admobAppOpen = true }, AdSwitches.Now);
        Assert.True(f.Logged("applied all settings"));
        // The summary is checked as one text, so a change to its wording, line order or line
        // breaks fails here.
        Assert.True(f.Logged("<================ Current Ads Settings ================>\nIs Low End: False\nIs Limit Ads: False\nIs Low Memory Ads: False\nShow Banner Ads: True\nshow Native Banner Ad: False\nShow Static Ad: False\nShow Interstitial Ad: True\nShow Rewarded Ad: True\nShow Rewarded Interstitial Ad: False\nShow App Open Ad: False\n<================ End ================>"));
        Assert.True(f.Manager.showProperity && f.Manager.ShowInterstitial && !f.Manager.ShowStatic);
    }

    /// <summary>
    /// Three documents that must be rejected: a lower-case platform with no settings, a word where
    /// a number belongs, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"platform\":\"android\"}")]
    [InlineData("{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_10\",\"deviceHardware\":{\"threshold_SystemMemory\":\"lots\"}}]}")]
    [InlineData("not json")]
    public void UnreadableDocumentLeavesTheSwitchesAsTheyWere(string document)
    {
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, memory: 9000, onMemory: Limit)));
        var before = AdSwitches.Now;
        // This replaces a document that would have limited adverts, so unchanged switches also
        // show that the earlier one was not applied.
        f.Manager.deviceSettingsJson = document;

        f.Manager.ApplyDeviceSettings();

        Assert.Equal(before, AdSwitches.Now);
        Assert.False(f.Logged("applying all settings"));
    }

    [Fact]
    public void WithoutADocumentTheBuiltInRecordFormIsUsed()
    {
        // Against the entry's own threshold of 5, a battery at 15 % would not be low. The limit
        // flag is set only because the entry is read as 20 %.
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10, battery: 5, onBattery: Limit)), battery: 0.15f);
        // Empty text makes the manager fill in the record form itself and keep it in
        // deviceSettingsJson, where it is compared below.
        f.Manager.deviceSettingsJson = "";

        f.Manager.ApplyDeviceSettings();

        // The record form carries no entry battery threshold, so the entry reads as 20 %.
        Assert.Equal(SettingsDocument.WriteRecord(f.Settings), f.Manager.deviceSettingsJson);
        Assert.True(AdConstants.limitAds);
    }

    [Theory]
    [InlineData("vivo 2007", true)]
    [InlineData("OPPO CPH1853 (global)", true)]
    [InlineData("Pixel 4", false)]
    public void ModelInTheLowEndListFlagsTheDeviceIgnoringCase(string model, bool flagged)
    {
        using var f = new ProfilingFixture(With(), model: model);
        // With no entries this sets no flag, so a flag found later comes from the model list.
        f.Manager.ApplyDeviceSettings();

        // A listed name may be just part of the model: "OPPO CPH1853" matches "OPPO CPH1853
        // (global)". The current device is logged whether or not it matches.
        f.Manager.ApplyDeviceModelSettings("{\"Devices\":[\"Vivo 2007\",\"OPPO CPH1853\"]}");

        Assert.Equal(flagged, AdConstants.isLowEndDevice);
        Assert.Equal(flagged, f.Logged("========== " + model + " Falls in low End Devices ============="));
        Assert.True(f.Logged("========== Current Device: " + model + "{\"Devices\":[\"Vivo 2007\",\"OPPO CPH1853\"]} ============="));
    }

    [Fact]
    public void LowMemoryProfileWritesItsOwnRecord()
    {
        using var f = new ProfilingFixture(With());
        f.Manager.ApplyDeviceSettings();

        // Runs after the normal profile and overwrites its switches. Neither device flag is set;
        // LowMemoryAdsSettings records that this profile is active.
        f.Manager.ApplyLowMemorySettings();

        Assert.Equal(AdSwitches.Of(f.Settings.lowMemorySettings!, false, false), AdSwitches.Now);
        Assert.True(f.Manager.LowMemoryAdsSettings);
        Assert.True(f.Logged("========== Applying Low Memory Ads Settings ============="));
    }

    [Fact]
    public void GetJsonTextKeepsTheAllDevicesRecordAndAppliesNothing()
    {
        using var f = new ProfilingFixture(With(Entry(AndroidOS.Android_10)));
        f.Manager.ApplyDeviceSettings();
        // Taken before the call, so the assertions below also show that the same settings object
        // is updated in place.
        var live = f.Manager._adsSettings!.deviceSettings;
        var all = live.allDevicesSettings;
        var before = AdSwitches.Now;

        // The new document turns the banner off for all devices, but only its Android entries are
        // taken over: the earlier all-devices record stays the same object.
        f.Manager.GetJsonText("{\"platform\":\"Android\",\"androidSettings\":[{\"os\":\"Android_11\"}],\"allDevicesSettings\":{\"banner\":false}}");

        Assert.Same(all, live.allDevicesSettings);
        Assert.Equal(AndroidOS.Android_11, live.androidSettings[0]!.os);
        Assert.Equal(before, AdSwitches.Now);
        Assert.True(f.Logged("Device settings are: Android_11"));
    }
}
