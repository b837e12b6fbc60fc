using System.Runtime;
using Sumweave.Engine.Core;

namespace Sumweave.Game.Remote;

/// <summary>
/// Takes the timing of garbage collection away from the runtime: a cheap step once the heap has grown
/// 8 MiB past its last drop, a full blocking one only above 128 MiB. On .NET the automatic collector
/// cannot be switched off; the closest is the sustained low-latency mode, which holds back the
/// blocking full collections. The bounded step is a non-blocking, optimised generation-0
/// collection: its cost is bounded by the small generation-0 budget, not by a time slice.
/// </summary>
public sealed class GarbageMemoryManager : Behaviour
{
    public const long kCollectAfterAllocating = 8 * 1024 * 1024;
    public const long kHighWater = 128 * 1024 * 1024;

    public enum Collection { None, Step, Full }

    public long lastFrameMemory;
    public long nextCollectAt;
    GCLatencyMode before;

    protected override void Awake()
    {
        before = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    protected override void OnDestroy() => GCSettings.LatencyMode = before;

    protected override void Update()
    {
        switch (Decide(GC.GetTotalMemory(false)))
        {
            case Collection.Full: GC.Collect(0, GCCollectionMode.Forced, blocking: true); break;
            case Collection.Step: GC.Collect(0, GCCollectionMode.Optimized, blocking: false); break;
        }
    }

    // The heap grows only in frames that run anyway.
    protected override double NextWorkDue() => double.PositiveInfinity;

    /// <summary>What this frame's heap use calls for; updates the bookkeeping as the frame does.</summary>
    public Collection Decide(long used)
    {
        if (used < lastFrameMemory) nextCollectAt = used + kCollectAfterAllocating;
        lastFrameMemory = used;
        if (used > kHighWater) return Collection.Full;
        return used >= nextCollectAt ? Collection.Step : Collection.None;
    }
}
