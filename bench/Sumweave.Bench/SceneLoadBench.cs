using BenchmarkDotNet.Attributes;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// Loading a game scene again, as "Play again" does: the old scene destroyed, the new one built and
/// woken in one frame (the catalogue is read once per process, before the first measurement).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SceneLoadBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        BuildList.Register(host);
        host.LoadScene(GameFrameBench.Scene);
    }

    [Benchmark]
    public void LoadScene() => host.LoadScene(GameFrameBench.Scene);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
