using System.ComponentModel;
using System.Diagnostics;

namespace Sumweave.Desktop.Rendering;

/// <summary>Finds the game's TrueType font (DejaVu Sans Bold) through fontconfig.</summary>
internal static class FontLocator
{
    /// <summary>The font file, or null when fontconfig is missing or names no file that exists.</summary>
    public static string? Find(string pattern = "DejaVu Sans:bold")
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) { process.Kill(); return null; }
            // fc-match always answers with some font; only a file that is really there will do.
            return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
