/*
 * Runs launches against the local backend on an emulated Linux desktop and checks what reaches the
 * device profile, the advert switches, the log and the data folder. Tests that need settings files
 * write them before Launch, because the launch is what picks them up. The expected results depend
 * on the machine facts given to the fixture, which stand wherever a settings file is silent or
 * cannot be read.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Tests.Remote;

public sealed class LocalBackendTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so launches in one test do not see the files of
    /// another. The battery level of -1 is the case of a machine without a battery.
    /// </summary>
    readonly BackendFixture f = new(new SystemInfoValues { OperatingSystem = "Linux 6.1", DeviceModel = "Desktop (X64)", SystemMemorySize = 16000, GraphicsMemorySize = 1024, BatteryLevel = -1 });

    public void Dispose() => f.Dispose();

    [Fact]
    public void EmulatedDeviceIsProfiledInPlaceOfTheMachine()
    {
        // Model and graphics memory are left out on purpose of the check below: they must come
        // from the fixture as "Desktop (X64)" and 1024, while 1800 replaces the machine's 16000.
        f.Write("device.json", "{\"operatingSystem\":\"Android OS 10 / API-29\",\"systemMemorySize\":1800,\"batteryLevel\":0.5}");

        f.Launch();

        var device = LocalBackend.Current.Device;
        Assert.Equal(("Android OS 10 / API-29", "Desktop (X64)", 1800, 1024, 0.5f), (device.operatingSystem, device.deviceModel, device.systemMemorySize, device.graphicsMemorySize, device.batteryLevel));
        Assert.Contains("========== Android OS 10 Has low Ram than threshold =============", f.Lines);
        Assert.True(AdConstants.isLowEndDevice);
        Assert.False(AdConstants.showInterstitialAd);
    }

    [Fact]
    public void DesktopWithoutABatteryKeepsEveryAdvertWithTheBuiltInSettings()
    {
        f.Launch();

        Assert.False(AdConstants.isLowEndDevice || AdConstants.limitAds);
        Assert.True(AdConstants.showInterstitialAd && AdConstants.showRewardedAd && AdConstants.showBannerAd);
    }

    /// <summary>
    /// The first case is valid JSON with a value of the wrong type, the second is cut off in the
    /// middle. Both must leave the rest of the launch working.
    /// </summary>
    [Theory]
    [InlineData("device.json", "{\"systemMemorySize\":\"small\"}")]
    [InlineData("backend.json", "{\"fetchOutcome\":")]
    public void DamagedSettingsFileIsSetAsideWithAWarning(string file, string text)
    {
        f.Write(file, text);
        f.RemoteConfig("{\"Adsdelay\":21}");

        f.Launch();

        Assert.Contains(f.Host.Logger.Lines, l => l.level == Engine.Diagnostics.LogLevel.Warning && l.text.Contains(file, StringComparison.Ordinal));
        // 16000 is the machine's own memory size, so nothing of the damaged file was applied. The
        // delay of 21 below shows that the fetch still ran.
        Assert.Equal(16000, LocalBackend.Current.Device.systemMemorySize);
        Assert.Equal(21, f.Ads.delayInSeconds);
    }

    [Fact]
    public void CrashReportHoldsTimeMessageAndStack()
    {
        f.Launch();
        Exception thrown;
        // The exception is really thrown because .NET fills in the stack trace only then, and the
        // expected report ends in a stack line.
        try { throw new InvalidOperationException("board lost"); }
        catch (InvalidOperationException e) { thrown = e; }

        var path = CrashReporter.Write(f.Folder, thrown);

        var text = File.ReadAllText(path!);
        Assert.StartsWith("Time: 2026-01-01 10:00:00Z\nMessage: board lost\nStack:\nSystem.InvalidOperationException: board lost\n   at ", text);
        Assert.True(LocalBackend.Current.Crashes.IsCrashlyticsCollectionEnabled);
    }

    [Fact]
    public void EventsOfALaunchLandInTheDataFolder()
    {
        f.Launch();
        f.Manager.LevelStatus_New(Game.Remote.VeltAnalysisManager.levelState.LEVEL_ENDED, 2, "Progression");
        f.Manager.AdAnalysis("ad_banner");

        Assert.Contains("\"name\":\"Mode_Progression\"", File.ReadAllText(Path.Combine(f.Folder, LocalBackend.EventsFile)));
        // The backend's events go to EventsFile; the launch must not create the engine's own
        // events file beside it.
        Assert.False(File.Exists(Path.Combine(f.Folder, LocalBackend.EngineEventsFile)));
    }
}
