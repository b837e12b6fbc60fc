/*
 * Checks three separate pieces of memory handling: the free memory check that stores its verdict
 * in the preferences, the parsing of the MemAvailable line, and the rule by which the collector
 * picks no step, a step or a full collection. The collector test is one sequence in which each
 * Decide call depends on the use reported by the calls before it, so its lines cannot be
 * reordered.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Remote;
using static Sumweave.Game.Remote.GarbageMemoryManager;

namespace Sumweave.Game.Tests.Remote;

public sealed class MemoryTests
{
    /// <summary>
    /// The two extremes make the verdict independent of how much memory the test machine has free.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(int.MaxValue, false)]
    public void RamCheckStoresItsVerdict(int requiredMB, bool sufficient)
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Plugin");
        // The object is inactive while the component is added, so the requirement can be set
        // before activation runs the check. Otherwise the check would use the component's own
        // default.
        obj.SetActive(false);
        var checker = obj.AddComponent<RAMChecker>();
        checker.requiredFreeRAMInMB = requiredMB;

        obj.SetActive(true);

        Assert.True(checker.tempRam > 0);
        Assert.True(host.Logger.Contains((sufficient ? "Sufficient RAM" : "Insufficient RAM") + checker.tempRam));
        // The fallback of -1 tells a verdict that was never stored from a stored 0.
        Assert.Equal(sufficient ? 1 : 0, Prefs.GetInt(PrefKeys.Ram, -1));
    }

    [Fact]
    public void MemAvailableIsReadInKilobytes()
    {
        // The line is found by its label, not by its position, and the kB figure is multiplied by
        // 1024 to give bytes.
        Assert.Equal(23490384L * 1024, DeviceInfo.MemAvailable(["MemTotal:       32000000 kB", "MemFree:  100 kB", "MemAvailable:   23490384 kB"]));
        Assert.Throws<FormatException>(() => DeviceInfo.MemAvailable(["MemTotal: 1 kB"]));
    }

    [Fact]
    public void CollectorStepsUntilTheFirstDropThenEveryEightMegabytes()
    {
        const long MB = 1024 * 1024;
        var gc = new GarbageMemoryManager();

        // Right after creation nextCollectAt is 0: every frame steps until the use first drops.
        Assert.Equal(Collection.Step, gc.Decide(20 * MB));
        Assert.Equal(Collection.Step, gc.Decide(21 * MB));
        Assert.Equal(Collection.None, gc.Decide(10 * MB));
        // The drop to 10 MiB sets the next step 8 MiB higher, at 18 MiB. That bound is inclusive,
        // as the two calls below show.
        Assert.Equal(18 * MB, gc.nextCollectAt);
        Assert.Equal(Collection.None, gc.Decide(18 * MB - 1));
        Assert.Equal(Collection.Step, gc.Decide(18 * MB));
        Assert.Equal(Collection.Full, gc.Decide(kHighWater + 1));
        Assert.Equal(Collection.None, gc.Decide(kHighWater));   // a drop: the next step waits 8 MiB again
    }
}
