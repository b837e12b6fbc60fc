using System.Globalization;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Desktop.Window;

/// <summary>
/// <c>--trace FILE</c>: one CSV line a frame with the seconds rested before it, its parts (update, draw
/// calls, flush), the collection pauses in it, the bytes the game's thread allocated in it and whether it
/// was drawn. Lines are written from a kept buffer, so tracing adds no garbage of its own.
/// </summary>
internal sealed class FrameTrace : IDisposable
{
    public const string Header = "frame,rested_ms,update_ms,draw_ms,flush_ms,gc_pause_ms,allocated_bytes,drawn";

    readonly StreamWriter writer;
    readonly char[] line = new char[160];
    bool failed;

    FrameTrace(StreamWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(Header);
    }

    /// <summary>A trace written to <paramref name="path"/>, or null (and a logged error) when it cannot be made.</summary>
    public static FrameTrace? Open(string path)
    {
        try
        {
            return new FrameTrace(new StreamWriter(path, append: false) { NewLine = "\n" });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the frame trace to {path}: {e.Message}");
            return null;
        }
    }

    public void Add(int frame, double restedSeconds, FrameParts parts, FrameCounters counters, bool drawn)
    {
        line.AsSpan().TryWrite(CultureInfo.InvariantCulture,
            $"{frame},{restedSeconds * 1000:0.000},{FrameParts.Ms(parts.Update):0.000},{FrameParts.Ms(parts.Draw):0.000},{FrameParts.Ms(parts.Flush):0.000},{counters.GcPauseMs:0.000},{counters.Allocated},{(drawn ? 1 : 0)}",
            out int length);
        if (failed) return;
        try
        {
            writer.Write(line, 0, length);
            writer.Write('\n');
        }
        catch (IOException e)
        {
            failed = true;
            Log.Error($"The frame trace stopped: {e.Message}");
        }
    }

    /// <summary>Writes out what is buffered (the window does it before it rests, so a killed program keeps the lines before its last rest).</summary>
    public void Flush()
    {
        if (failed) return;
        try { writer.Flush(); }
        catch (IOException e)
        {
            failed = true;
            Log.Error($"The frame trace stopped: {e.Message}");
        }
    }

    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException e) { Log.Error($"The frame trace could not be finished: {e.Message}"); }
    }
}
