namespace Sumweave.Desktop.Window;

/// <summary>What the runtime did during one frame: garbage collection pauses and the game thread's allocations.</summary>
internal struct FrameCounters
{
    TimeSpan pausedAtStart;
    long allocatedAtStart;

    /// <summary>Milliseconds the runtime was paused for collections during the frame.</summary>
    public double GcPauseMs { get; private set; }
    /// <summary>Bytes the game's thread allocated during the frame.</summary>
    public long Allocated { get; private set; }

    public void Begin()
    {
        pausedAtStart = GC.GetTotalPauseDuration();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End()
    {
        GcPauseMs = (GC.GetTotalPauseDuration() - pausedAtStart).TotalMilliseconds;
        Allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
    }
}
