using System.ComponentModel;
using System.Diagnostics;
using Sumweave.Engine.Storage;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Finds the game's TrueType font (DejaVu Sans Bold): first the copy a release folder carries beside
/// the program (<c>fonts/</c>), then where the usual Linux distributions keep it, then the path found
/// on an earlier run (kept in the data folder), and only then through fontconfig's <c>fc-match</c>,
/// whose answer is kept for next time. A child process costs more than 100 ms of start-up, so it is
/// the last resort. <c>SUMWEAVE_NO_SYSTEM_FONTS=1</c> leaves out all but the program's own copy, so a
/// test can see how a machine without the font fares.
/// </summary>
internal static class FontLocator
{
    public const string CacheFile = "font-path.txt";
    public const string BundledPath = "fonts/DejaVuSans-Bold.ttf";
    public const string NoSystemFontsVariable = "SUMWEAVE_NO_SYSTEM_FONTS";

    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",   // Debian, Ubuntu
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",               // Arch
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf", // Fedora
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",            // openSUSE
        "/usr/local/share/fonts/dejavu/DejaVuSans-Bold.ttf",      // FreeBSD
    ];

    /// <summary>The font file, or null when none is found.</summary>
    public static string? Find() =>
        Find(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(NoSystemFontsVariable) != "1");

    /// <summary>The font beside the program in <paramref name="programFolder"/>, else (when <paramref name="system"/>) the system's.</summary>
    public static string? Find(string programFolder, bool system)
    {
        var bundled = Path.Combine(programFolder, BundledPath);
        if (File.Exists(bundled)) return bundled;
        if (!system) return null;
        foreach (var path in KnownPaths)
            if (File.Exists(path)) return path;
        var cache = CachePath();
        var cached = Read(cache);
        if (cached != null && File.Exists(cached)) return cached;
        var found = FcMatch("DejaVu Sans:bold");
        if (found != null && cache != null) Write(cache, found);
        return found;
    }

    static string? CachePath()
    {
        try { return Path.Combine(DataFolder.Resolve(), CacheFile); }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException) { return null; }
    }

    static string? Read(string? file)
    {
        try { return file != null && File.Exists(file) ? File.ReadAllText(file).Trim() : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static void Write(string file, string path)
    {
        try { File.WriteAllText(file, path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>fontconfig's answer for the pattern, or null when fc-match is missing or names no file that exists.</summary>
    public static string? FcMatch(string pattern)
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
