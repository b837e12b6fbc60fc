using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle;

/// <summary>
/// A headless host with a camera, a game session (tutorial done) and one small level built from text:
/// row 1 reads "?3 + ?4 = 7", column 1 reads "?3 x 2 = 6" (they cross at the top-left answer cell).
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public const string CrossLevel = """
        { "name": "cross",
          "rows": [ "?3 + ?4 = 7",
                    "x  .  .  .  .",
                    "2  .  .  .  .",
                    "=  .  .  .  .",
                    "6  .  .  .  ." ],
          "tray": [ "12", "3", "7", "4" ],
          "trayCells": 6 }
        """;

    public HeadlessHost Host { get; }
    public GameManager Session { get; }
    public LevelController Level { get; }

    /// <param name="prefs">A store kept across several boards (one launch each); a fresh one when null.</param>
    public BoardFixture(string levelJson = CrossLevel, Sumweave.Engine.Storage.IPreferenceStore? prefs = null)
    {
        Host = new HeadlessHost(prefs);
        Host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);  // past the tutorial, so a solved board is an ordinary win
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Session = GameScene.CreateSession();
        Session.sortBtn = new GameObject("Sort").AddComponent<Button>();
        var data = LevelFile.Parse(levelJson, "fixture.json");
        var root = GameObject.Instantiate(new LevelTemplate(data, GameScene.Look, BoardGeometry.GameScene));
        Level = root.GetComponent<LevelController>()!;
        Host.Step();
    }

    /// <summary>Answer cells in reading order.</summary>
    public Slot Answer(int index) => Level.answerSlotObjs[index];
    public GameObject TrayCell(int index) => Level.answerHolder[index];
    public GameObject Tile(string number) => Level.ansItems.Single(t => Label(t) == number);

    public static string? Label(GameObject holder) =>
        holder.transform.childCount > 0 ? holder.transform.GetChild(0).GetComponent<Text>()?.text : null;

    /// <summary>The number on the tile a cell holds, or null when the cell is empty.</summary>
    public static string? TileIn(GameObject cell) =>
        cell.transform.childCount > 0 ? Label(cell.transform.GetChild(0).gameObject) : null;

    public static Vector2 At(GameObject obj) => HeadlessHost.ScreenPositionOf(obj);

    /// <summary>Drags a tile by its centre to a canvas point; the tile floats one unit (108 px) above the pointer.</summary>
    public void DragTo(GameObject tile, Vector2 target)
    {
        Host.Drag(At(tile), target + new Vector2(0, 108));
        Host.RunFor(0.5f);
    }

    public void DragToCell(GameObject tile, GameObject cell) => DragTo(tile, At(cell));

    public static Color ColorOf(GameObject obj) => obj.GetComponent<Image>()!.color;

    public void Dispose() => Host.Dispose();
}
