using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// Where the game scene of a fresh install (the tutorial; or, past it, the first Progression level)
/// puts things, read from the scene itself in a headless host (canvas pixels, of the portrait canvas
/// unless another is given), and the moves that solve its level in order: each tile with the answer
/// cell that expects it.
/// </summary>
internal sealed record BoardSceneLayout(Vector2 SettingsCentre, Vector2 SettingsSize, Vector2 TitleCentre, Vector2 TitleSize,
    Vector2 TileCentre, IReadOnlyList<(Vector2 tile, Vector2 cell)> Solution)
{
    public static BoardSceneLayout Read(Engine.Platform.CanvasSize? canvas = null, bool tutorialDone = false)
    {
        using var host = new HeadlessHost(canvas: canvas);
        if (tutorialDone) host.Prefs.SetInt(Sumweave.Game.Meta.PrefKeys.IsFirstTimePlay, 1);
        BuildList.Register(host);
        host.LoadScene(GameScene.Name);
        host.Step();  // the session starts and builds its level
        var settings = host.FindAll("Settings").Single();
        var title = host.FindAll("Mode").Single();
        var level = LevelController.instance!;
        var free = level.ansItems.ToList();
        var moves = new List<(Vector2, Vector2)>();
        foreach (var slot in level.answerSlotObjs)
        {
            var tile = free.First(t => t.transform.GetChild(0).GetComponent<Text>()!.text == slot.correctAnswer);
            free.Remove(tile);
            moves.Add((HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(slot.gameObject)));
        }
        return new BoardSceneLayout(HeadlessHost.ScreenPositionOf(settings), settings.transform.size * 108f,
            HeadlessHost.ScreenPositionOf(title), title.transform.size * 108f,
            HeadlessHost.ScreenPositionOf(level.ansItems[0]), moves);
    }
}
