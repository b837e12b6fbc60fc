using System.Globalization;
using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// Crash reports: once collection is on, an exception that nothing caught writes a report (time,
/// message, stack) into the data folder before the process ends. The handler is installed once per
/// process and writes to the folder of the launch that switched collection on last.
/// </summary>
public sealed class CrashReporter(string? folder)
{
    static string? reportFolder;
    static bool installed;

    public bool IsCrashlyticsCollectionEnabled { get; private set; }

    public void EnableCollection()
    {
        IsCrashlyticsCollectionEnabled = true;
        reportFolder = folder;
        if (installed) return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, args) => Write(reportFolder, args.ExceptionObject as Exception);
    }

    /// <summary>Writes the report file and returns its path; null without a folder or when it cannot be written.</summary>
    public static string? Write(string? folder, Exception? exception)
    {
        if (folder == null) return null;
        // The host's clock when a launch is running; a crash outside one has no game time to tell.
        var time = GameHost.TryCurrent?.Clock.UtcNow;
        var stamp = (time ?? DateTime.MinValue).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"crash-{stamp}-{Environment.ProcessId}.txt");
        var text = $"Time: {(time.HasValue ? time.Value.ToString("u", CultureInfo.InvariantCulture) : "unknown")}\n"
            + $"Message: {exception?.Message ?? "unknown"}\n"
            + $"Stack:\n{exception}\n";
        try
        {
            PrivateFile.WriteNew(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Crash report could not be written to {path}: {e.Message}");
            return null;
        }
    }
}
