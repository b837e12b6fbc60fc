using BenchmarkDotNet.Attributes;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// Loading the game scene again on the first Progression level, as "Next" or "Replay" does: the old scene destroyed, the new one built and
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
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        BuildList.Register(host);
        host.LoadScene(GameFrameBench.Scene);
    }

    [Benchmark]
    public void LoadScene() => host.LoadScene(GameFrameBench.Scene);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
