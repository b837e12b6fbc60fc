using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sumweave.Desktop.Rendering;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// One steady frame as the window runs it, without a GPU: the game's update and the renderer's
/// drawing calls (taken by a surface that only counts them). The game scene on the first Progression
/// level after the tutorial, idle and with a tile held and moved every frame over the board; the main
/// menu idle (the play button pulsing, the gear and wheel icons turning now and then); and the reward
/// wheel spinning; and the idle game frame with its looks found among painted copies, as in a steady
/// window frame. Every one should allocate nothing. And the signature of an idle game frame, which the
/// window takes every frame to see whether the frame shows anything new.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class GameFrameBench
{
    /// <summary>The scene of the game frames, by name in the build list.</summary>
    public const string Scene = "GameScene";

    // Benchmarks run for hours of game time; the stopwatch is held inside its first hour, as in any real level.
    const float StopwatchLimit = 3000f;
    // The wheel turns for 4 s; its clock is wound back before it stops, so every frame is one of the spin.
    const float SpinWindBack = 3.5f;

    HeadlessHost host = null!;
    SceneRenderer renderer = null!;
    StillPicture still = null!;
    CopiedLooksSurface copies = null!;
    Vector2 here, there;
    bool away;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => Load(Scene);

    [GlobalSetup(Target = nameof(StillSignature))]
    public void SetupSignature()
    {
        Load(Scene);
        still = new StillPicture(FontMetrics.Uniform());
    }

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Load(Scene);
        var tile = DrawOrder.Visible(host).First(o => o.GetComponent<DraggableItem>() != null);
        here = HeadlessHost.ScreenPositionOf(tile);
        there = here - new Vector2(0, 500);
        host.Press(here);
        host.MoveTo(there, steps: 10);
        here = there + new Vector2(60, 30);
        DragFrame();
    }

    [GlobalSetup(Target = nameof(CopiedIdleFrame))]
    public void SetupCopied()
    {
        Load(Scene);
        copies = new CopiedLooksSurface();
        renderer = new SceneRenderer(copies, FontMetrics.Uniform());
        // A look is copied after two frames running and found from the frame after its painting.
        for (int i = 0; i < 4; i++) CopiedIdleFrame();
        if (copies.Found == 0) throw new InvalidOperationException("no look was found among the copies");
    }

    [GlobalSetup(Target = nameof(MainMenuIdle))]
    public void SetupMenu() => Load(GameManager.MainMenuScene);

    [GlobalSetup(Target = nameof(WheelSpin))]
    public void SetupWheel()
    {
        Load(GameManager.MainMenuScene);
        host.Prefs.SetInt(PrefKeys.SpinCount, 1);
        host.Tap(Where("Wheel"));
        host.RunFor(1f);
        host.Tap(Where("Spin"));
        if (SpinWheelManager.instance?.isStarted != true) throw new InvalidOperationException("the wheel did not start");
    }

    void Load(string scene)
    {
        host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        BuildList.Register(host);
        host.LoadScene(scene);
        host.RunFor(2f);
        WarmStopwatch();
        var surface = new CountingSurface();
        renderer = new SceneRenderer(surface, FontMetrics.Uniform());
        renderer.Draw(host, Camera.main);
        if (surface.Calls == 0) throw new InvalidOperationException($"{scene} drew nothing");
    }

    // Each stopwatch text is made once per process; a real player's stopwatch shows ones made before.
    static void WarmStopwatch()
    {
        if (GameManager.instance?.time is not { } stopwatch) return;
        float now = stopwatch.currentTime;
        for (int second = 0; second < StopwatchLimit + 60; second++)
        {
            stopwatch.currentTime = second;
            stopwatch.UpdateTimerText();
        }
        stopwatch.currentTime = now;
        stopwatch.UpdateTimerText();
    }

    Vector2 Where(string name) => HeadlessHost.ScreenPositionOf(host.FindAll(name).First());

    [Benchmark]
    public void IdleFrame()
    {
        HoldStopwatch();
        host.Step();
        renderer.Draw(host, Camera.main);
    }

    /// <summary>The idle frame as the window draws it once every look has its painted copy.</summary>
    [Benchmark]
    public void CopiedIdleFrame()
    {
        HoldStopwatch();
        host.Step();
        copies.Begin();
        renderer.Draw(host, Camera.main);
    }

    [Benchmark]
    public bool StillSignature() => still.Changed(host, 540, 960);

    /// <summary>The held tile goes to and fro between two points, so it is dragged every frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        HoldStopwatch();
        away = !away;
        host.MoveTo(away ? here : there);
        renderer.Draw(host, Camera.main);
    }

    [Benchmark]
    public void MainMenuIdle()
    {
        host.Step();
        renderer.Draw(host, Camera.main);
    }

    [Benchmark]
    public void WheelSpin()
    {
        var wheel = SpinWheelManager.instance!;
        if (wheel._currentLerpRotationTime > SpinWindBack) wheel._currentLerpRotationTime = 0.5f;
        host.Step();
        renderer.Draw(host, Camera.main);
    }

    static void HoldStopwatch()
    {
        var stopwatch = GameManager.instance!.time!;
        if (stopwatch.currentTime > StopwatchLimit) stopwatch.currentTime = 0f;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
