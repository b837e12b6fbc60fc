using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>
/// The real game scene in a headless host, started over a preference store holding the given keys;
/// buttons are tapped and tiles dragged through the pointer, as a player would.
/// </summary>
public sealed class GameSceneFixture : IDisposable
{
    public GameSceneFixture(params (string key, int value)[] stored) : this(Registered(new HeadlessHost()), stored) { }

    /// <summary>The game scene laid out on <paramref name="canvas"/>.</summary>
    public static GameSceneFixture On(Engine.Platform.CanvasSize canvas, params (string key, int value)[] stored) =>
        new(Registered(new HeadlessHost(canvas: canvas)), stored);

    /// <summary>The game scene in a launch that is already running, e.g. one whose start-up scene made the persistent objects.</summary>
    public GameSceneFixture(HeadlessHost host, params (string key, int value)[] stored)
    {
        Host = host;
        foreach (var (key, value) in stored) Host.Prefs.SetInt(key, value);
        Host.LoadScene(BuildList.GameSceneIndex);
        Host.Step();  // the session starts and builds its level
    }

    static HeadlessHost Registered(HeadlessHost host)
    {
        BuildList.Register(host);
        return host;
    }

    /// <summary>Seconds a panel's card takes to pop up (and take taps where it is drawn).</summary>
    public const float PopSeconds = 0.6f;

    public HeadlessHost Host { get; }

    /// <summary>The number of Progression levels in the shipped catalogue.</summary>
    public static int ProgressionLevels => ShippedLevels.Settings(GameScene.Look, BoardGeometry.GameScene)!.game_levels_easy.Length;
    public GameManager Session => GameManager.instance!;
    public LevelController Level => LevelController.instance!;

    public int Stored(string key) => Host.Prefs.GetInt(key, -1);

    public GameObject Find(string name) => Host.FindAll(name).Single();

    public bool Shows(string name) => Host.FindAll(name).Any();

    /// <summary>Taps the button of that name where it is drawn.</summary>
    public void Tap(string name) => Host.Tap(HeadlessHost.ScreenPositionOf(Find(name)));

    /// <summary>Taps a button that loads a scene, then lets the new scene start.</summary>
    public void TapAndLoad(string name)
    {
        Tap(name);
        Host.Step(2);
    }

    /// <summary>Drags the right tile into each answer cell, in hint order; the last landing may win.</summary>
    public void Solve(bool waitAfterLast = true)
    {
        var free = Level.ansItems.ToList();
        var slots = Level.answerSlotObjs;
        for (int i = 0; i < slots.Length; i++)
        {
            var tile = free.First(t => Label(t) == slots[i].correctAnswer);
            free.Remove(tile);
            Host.Drag(HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(slots[i].gameObject) + new System.Numerics.Vector2(0, 108));
            if (i < slots.Length - 1 || waitAfterLast) Host.RunFor(0.5f);
        }
    }

    /// <summary>Solves the board and runs frame by frame up to the frame of the win.</summary>
    public void SolveToTheWin()
    {
        Solve(waitAfterLast: false);
        for (int i = 0; i < 60 && !Session.isWon && !Shows("Tutorial panel"); i++) Host.Step();
        Assert.True(Session.isWon || Shows("Tutorial panel"), "the board was not won");
    }

    /// <summary>Solves the board and waits until the win panel is up and takes taps.</summary>
    public void Win()
    {
        SolveToTheWin();
        Host.RunFor(GameManager.WinPanelDelaySeconds + PopSeconds);
    }

    public static string? Label(GameObject tile) => tile.transform.GetChild(0).GetComponent<Text>()?.text;

    public string? LevelName => Session.lvlObj?.name;

    public void Dispose() => Host.Dispose();
}
