using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sumweave.Desktop.Rendering;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// One frame of a game scene as the window runs it, without a GPU: the game's update and the
/// renderer's drawing calls (taken by a surface that only counts them). Idle, and with a tile held and
/// moved every frame over the board. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class GameFrameBench
{
    /// <summary>The scene measured, by name in the build list: point it at another scene to measure that one.</summary>
    public const string Scene = "GameScene";

    HeadlessHost host = null!;
    SceneRenderer renderer = null!;
    Vector2 here, there;
    bool away;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => Load();

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Load();
        var tile = DrawOrder.Visible(host).First(o => o.GetComponent<DraggableItem>() != null);
        here = HeadlessHost.ScreenPositionOf(tile);
        there = here - new Vector2(0, 500);
        host.Press(here);
        host.MoveTo(there, steps: 10);
        here = there + new Vector2(60, 30);
        DragFrame();
    }

    void Load()
    {
        host = new HeadlessHost();
        BuildList.Register(host);
        host.LoadScene(Scene);
        host.RunFor(2f);
        var surface = new CountingSurface();
        renderer = new SceneRenderer(surface, FontMetrics.Uniform());
        renderer.Draw(host, Camera.main);
        if (surface.Calls == 0) throw new InvalidOperationException($"{Scene} drew nothing");
    }

    [Benchmark]
    public void IdleFrame()
    {
        host.Step();
        renderer.Draw(host, Camera.main);
    }

    /// <summary>The held tile goes to and fro between two points, so it is dragged every frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        away = !away;
        host.MoveTo(away ? here : there);
        renderer.Draw(host, Camera.main);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
