using System.Diagnostics;

namespace Sumweave.Desktop.Window;

/// <summary>The parts of one frame in stopwatch ticks: the game's update, the draw calls, and the flush to the screen.</summary>
internal readonly record struct FrameParts(long Update, long Draw, long Flush)
{
    public long Total => Update + Draw + Flush;

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
