using System.Runtime.InteropServices;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Storage;

namespace Sumweave.Desktop;

/// <summary>What the desktop host starts with: files in the user's data folder, the real clock, facts of this machine.</summary>
internal static class DesktopOptions
{
    /// <summary>
    /// The options; warnings raised before the host exists (a damaged preference file) are kept in
    /// <paramref name="early"/> for the host to log once it runs. <paramref name="prefs"/> replaces the
    /// preference file (a walk keeps its progress in memory).
    /// </summary>
    public static HostOptions Create(List<string> early, CanvasSize canvas, bool verbose, IPreferenceStore? prefs = null)
    {
        var folder = Folder(early);
        Sumweave.Game.Platform.AdPlatform.NetworkSettingsPath = folder == null ? null : Path.Combine(folder, Sumweave.Game.Platform.AdNetworkSettings.FileName);
        var now = DateTime.Now; // the one place that reads the real clock
        prefs ??= folder == null ? new MemoryPreferenceStore() : new FilePreferenceStore(Path.Combine(folder, "prefs.json"), warning =>
        {
            if (GameHost.TryCurrent != null) Log.Warning(warning);
            else early.Add(warning);
        });
        return new HostOptions
        {
            Prefs = prefs,
            Seed = Random.Shared.Next(),
            StartDate = now,
            UtcOffset = TimeZoneInfo.Local.GetUtcOffset(now),
            LogToConsole = true,
            Verbose = verbose,
            LogFile = folder == null ? null : Path.Combine(folder, "sumweave.log"),
            DataFolder = folder,
            System = Machine(),
            Canvas = canvas,
        };
    }

    /// <summary>The data folder, else a private one for this session, else null: nothing is written this session.</summary>
    static string? Folder(List<string> early)
    {
        try
        {
            return DataFolder.Resolve();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            try
            {
                var fallback = DataFolder.ResolveFallback();
                early.Add($"{e.Message} Using {fallback} for this session");
                return fallback;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                early.Add($"{e.Message} The fallback folder cannot be used either ({again.Message}); the game keeps its values in memory only this session");
                return null;
            }
        }
    }

    static SystemInfoValues Machine() => new()
    {
        Version = BuildVersion.Of(typeof(DesktopOptions).Assembly),
        Platform = OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer",
        OperatingSystem = RuntimeInformation.OSDescription,
        DeviceModel = $"Desktop ({RuntimeInformation.OSArchitecture})",
        SystemMemorySize = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        BatteryLevel = Battery.Level(),
    };
}
