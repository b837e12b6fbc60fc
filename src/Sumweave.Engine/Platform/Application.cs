using System.Diagnostics;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Platform;

/// <summary>The running application: names, version, frame rate, and opening web links.</summary>
public static class Application
{
    public static string productName => GameHost.Current.Options.System.ProductName;
    public static string version => GameHost.Current.Options.System.Version;
    public static string platform => GameHost.Current.Options.System.Platform;
    /// <summary>Frames per second the host aims for; the desktop host reads it every frame.</summary>
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused => !GameHost.Current.IsPaused;

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => GameHost.Current.QuitRequested = true;

    /// <summary>Set by a host to open links its own way (tests record them); else the desktop opener.</summary>
    public static Action<Uri>? UrlOpener { get; set; }

    /// <summary>Opens an http or https address in the browser; anything else is refused with a log line.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return;
        }
        if (UrlOpener != null) { UrlOpener(uri); return; }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
