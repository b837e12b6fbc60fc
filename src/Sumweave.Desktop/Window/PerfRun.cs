namespace Sumweave.Desktop.Window;

/// <summary>
/// <c>--perf N</c>: records N frames after a warm-up, then prints the median, 90th and 99th percentile
/// of each part, the resident memory at the first and last measured frame, and the collections.
/// </summary>
/// <param name="beforeMeasuring">Runs at the end of the warm-up (the heap compacted as a rest would).</param>
internal sealed class PerfRun(int frames, int width, int height, Action beforeMeasuring)
{
    /// <summary>Frames run before measuring (about a second uncapped): the scene is built and the code has been recompiled at its final tier.</summary>
    public const int WarmupFrames = 300;

    readonly FrameParts[] parts = new FrameParts[frames];
    int seen, count;
    long firstMemory, startAllocated;
    TimeSpan startCpu;
    readonly int[] startCollections = new int[3];

    /// <summary>Adds a frame; true once every frame to measure is in.</summary>
    public bool Add(FrameParts frame)
    {
        if (++seen <= WarmupFrames)
        {
            if (seen == WarmupFrames) Begin();
            return false;
        }
        parts[count++] = frame;
        return count == parts.Length;
    }

    void Begin()
    {
        beforeMeasuring();
        firstMemory = ResidentMemory.Bytes();
        startCpu = Environment.CpuUsage.TotalTime;
        startAllocated = GC.GetTotalAllocatedBytes(precise: true);
        for (int g = 0; g < 3; g++) startCollections[g] = GC.CollectionCount(g);
    }

    /// <param name="copies">Painted copies of looks the window kept (they stand for most of a board's shapes).</param>
    public void Print(TextWriter output, int copies)
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - startAllocated;
        var (memory, files) = ResidentMemory.Read();
        output.WriteLine($"perf: {count} frames at {width}x{height} after {WarmupFrames} warm-up frames, uncapped, 1/60 s of game time a frame");
        output.WriteLine("part            median      p90      p99  (ms)");
        Row(output, "frame", p => p.Total);
        Row(output, "update", p => p.Update);
        Row(output, "draw calls", p => p.Draw);
        Row(output, "flush", p => p.Flush);
        output.WriteLine($"resident memory: {MiB(firstMemory)} MiB at the first measured frame, {MiB(memory)} MiB at the last " +
            $"(a change of {MiB(memory - firstMemory)} MiB; {MiB(files)} MiB of it are pages of files, mostly shared libraries)");
        output.WriteLine($"garbage collections while measuring: gen0 {Collections(0)}, gen1 {Collections(1)}, gen2 {Collections(2)}; " +
            $"managed allocations {allocated / (double)Math.Max(1, count):0} B per frame");
        // Over all threads: llvmpipe's pixel work runs on threads of its own, and the machine is shared.
        output.WriteLine($"CPU time {(Environment.CpuUsage.TotalTime - startCpu).TotalMilliseconds / Math.Max(1, count):0.000} ms per frame over all threads");
        output.WriteLine($"painted copies of looks drawn as one quad each: {copies}");
        output.WriteLine(StartupTimes.Report());
    }

    int Collections(int generation) => GC.CollectionCount(generation) - startCollections[generation];

    static string MiB(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0");

    void Row(TextWriter output, string name, Func<FrameParts, long> part)
    {
        var ms = parts.Take(count).Select(p => FrameParts.Ms(part(p))).Order().ToArray();
        output.WriteLine($"{name,-12} {Percentile(ms, 0.5),9:0.000} {Percentile(ms, 0.9),8:0.000} {Percentile(ms, 0.99),8:0.000}");
    }

    // Nearest rank.
    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
