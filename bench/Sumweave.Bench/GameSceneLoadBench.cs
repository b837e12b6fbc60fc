using BenchmarkDotNet.Attributes;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// Loading the game scene for the largest Legend level: from the load request through the scene's
/// build, the session's start that instantiates the level from the catalogue, to the list of what is
/// drawn, when the board takes input. The catalogue is read once per process, before the first load.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class GameSceneLoadBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        host.Prefs.SetInt(PrefKeys.GameMode, 3);
        host.Prefs.SetInt(PrefKeys.CurrentLvl3, 199);  // expert-200: 47 cells and 14 tiles, the most of any Legend level
        BuildList.Register(host);
        LoadLegendLevel();
        var name = GameManager.instance?.lvlObj?.name;
        if (name != "Level expert-200") throw new InvalidOperationException($"loaded {name ?? "nothing"}, not Legend level 200");
    }

    [Benchmark]
    public int LoadLegendLevel()
    {
        host.LoadScene(BuildList.GameSceneIndex);  // the old scene goes, the new one is built
        host.Step();  // the session starts and instantiates the level
        return DrawOrder.Visible(host).Count;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
