using System.Diagnostics;

namespace Sumweave.Desktop.Window;

/// <summary>How long the parts of the start-up took, from the start of the program to its first frame on screen.</summary>
internal static class StartupTimes
{
    static readonly Stopwatch clock = new();
    static readonly List<(string Part, double Ms)> parts = new();
    static double last;

    /// <summary>Starts the clock: the first thing the program does.</summary>
    public static void Begin() => clock.Start();

    /// <summary>Ends the part that ran since the last mark.</summary>
    public static void Mark(string part)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        parts.Add((part, now - last));
        last = now;
    }

    /// <summary>One line: each part in milliseconds and the total.</summary>
    public static string Report() =>
        $"start-up: {string.Join(", ", parts.Select(p => $"{p.Part} {p.Ms:0.0}"))}; first frame on screen {last:0} ms after the program started (the .NET start before it not included)";
}
