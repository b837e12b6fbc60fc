/*
 * Builds the board screen in code when the scene loads: `Definition` pairs the scene name with
 * `Build`, which makes the camera, the session, the two bars, the level and the win card in turn.
 * The `GameManager` from `CreateSession` is the shared state, as each later step stores its timer,
 * buttons or panel in the manager's fields. The session must therefore come first, and `NoLevels`
 * and `WinPanel` rely on it. The level comes from `ShippedLevels` through `FirstLevel`; when there
 * is none, `NoLevels` switches off what the bars have just built.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The board screen: the first Progression level of the catalogue with its hint and sort buttons,
/// and a card when the board is solved.
/// </summary>
public static class BoardScene
{
    public const string Name = "GameScene";

    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>
    /// Made once and shared by every build of the scene, unlike `Definition`, which makes a new
    /// object at each read. `FirstLevel` passes it to `ShippedLevels.Settings`, so the colours must
    /// be set here before the levels are asked for.
    /// </summary>
    public static BoardLook Look { get; } = new(
        fixedCell: Palette.FixedCell, answerCell: Palette.Slot, trayCell: Palette.Slot.WithAlpha(0.55f),
        tile: Palette.Tile, text: Palette.Ink, originalBox: Sprites.CellAtRest, pressedBox: Sprites.CellPressed,
        trayArea: Sprites.TrayArea, trayAreaColor: Palette.FixedCell.WithAlpha(0.45f));

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.backgroundColor = Palette.Paper;
        Ui.Panel(null, "Background", 540, 960, 1080, 1920, Palette.Paper, Sprites.Plain);

        var gm = CreateSession();
        var top = new GameObject("Top bar");
        Ui.Label(top.transform, "Mode", "Progression", 540, 60, 800, 80, 64, Palette.Ink);
        // Stays blank unless a level is spawned below, so the screen with no levels shows no level
        // number.
        var levelLabel = Ui.Label(top.transform, "Level", "", 540, 118, 800, 50, 40, Palette.Ink.WithAlpha(0.7f));
        gm.time = top.AddComponent<Timer>();
        gm.time.timerText = Ui.Label(top.transform, "Stopwatch", "0:00", 540, 166, 300, 40, 32, Palette.Ink.WithAlpha(0.55f));

        var bottom = new GameObject("Bottom bar");
        // The level's controller is looked up at the click, not here, because the level is spawned
        // further down; with no controller the click does nothing. Sort can bind straight to `gm`,
        // which already exists.
        gm.hintBtn = Ui.Button(bottom.transform, "Hint", 300, 1685, 400, 130, Palette.Primary, "hint", "Hint",
            () => LevelController.instance?.ClickOnHintBtn2());
        gm.sortBtn = Ui.Button(bottom.transform, "Sort", 780, 1685, 400, 130, Palette.Secondary, "sort", "Sort",
            gm.ClickOnSortBtn, Palette.Ink);

        var spawner = new GameObject("Level spawner");
        // Comes after the bars, so `gm` already holds its timer and buttons when the prefab is
        // instantiated, and `NoLevels` has something to hide.
        var level = FirstLevel();
        if (level != null)
        {
            GameObject.Instantiate(level.prefab, spawner.transform);
            levelLabel.text = "Level 1";
        }
        else NoLevels(gm);

        WinPanel(gm);
    }

    /// <summary>The game session object with the board's colours, sprites and highlight radius, and its keys.</summary>
    public static GameManager CreateSession()
    {
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.levelBoxOriginalColor = Palette.FixedCell;
        gm.ansBoxOriginalColor = Palette.Tile;
        gm.ansBoxCorrectColor = Palette.Right;
        gm.ansBoxWrongColor = Palette.Wrong;
        gm.ansBoxWrongTxtColor = Palette.WrongText;
        gm.ansBoxCorrectTxtColor = Palette.Ink;
        gm.originalBox = Sprites.CellAtRest;
        gm.pressedBox = Sprites.CellPressed;
        gm.proximityRadius = 0.6f;
        gm.gameObject.AddComponent<BoardKeyboard>();
        return gm;
    }

    /// <summary>Nothing to play: say so where the board would be, and leave nothing live (no stopwatch, no hint, no sort).</summary>
    static void NoLevels(GameManager gm)
    {
        if (gm.time != null)
        {
            // Both steps are needed: the timer component sits on the top bar, which stays active,
            // so hiding the label alone would not end the timing.
            gm.time.isGameLevelEnded = true;
            gm.time.timerText?.gameObject.SetActive(false);
        }
        gm.hintBtn?.gameObject.SetActive(false);
        gm.sortBtn?.gameObject.SetActive(false);
        var note = new GameObject("No levels");
        Ui.Panel(note.transform, "Card", 540, 735, 900, 360, Palette.Paper, Sprites.Card);
        Ui.Label(note.transform, "Title", "No level to play", 540, 660, 820, 80, 64, Palette.Ink);
        Ui.Label(note.transform, "Body", "The level files are missing or damaged.", 540, 770, 820, 60, 40, Palette.Ink.WithAlpha(0.7f));
    }

    /// <summary>
    /// Null in two cases, when the settings could not be had and when the easy list is empty;
    /// `Build` treats both as no level.
    /// </summary>
    static Level? FirstLevel() => ShippedLevels.Settings(Look, BoardGeometry.GameScene)?.game_levels_easy.FirstOrDefault();

    static void WinPanel(GameManager gm)
    {
        // Covers the whole 1080 x 1920 canvas and takes the pointer, so while it is shown a click
        // does not reach the bars or board beneath.
        var veil = Ui.Panel(null, "Win panel", 540, 960, 1080, 1920, Palette.Veil.WithAlpha(0.35f), Sprites.Plain);
        veil.raycastTarget = true;
        // The card sits over the tray, so the solved board stays in view above it.
        Ui.Panel(veil.transform, "Card", 540, 1430, 840, 480, Palette.Paper, Sprites.Card);
        Ui.Label(veil.transform, "Title", "Solved!", 540, 1285, 700, 110, 96, Palette.Right);
        Ui.Label(veil.transform, "Body", "Every equation holds.", 540, 1385, 700, 60, 40, Palette.Ink);
        gm.timeTxt = Ui.Label(veil.transform, "Time", "", 540, 1450, 700, 50, 40, Palette.Ink.WithAlpha(0.7f));
        // Loads the active scene again by name, so `Build` runs afresh with a new session instead
        // of resetting this one.
        Ui.Button(veil.transform, "Play again", 540, 1570, 480, 130, Palette.Primary, "play", "Play again",
            () => SceneManager.LoadScene(SceneManager.GetActiveScene().name));
        FocusScope.Add(veil.gameObject, null);
        // Hidden only after its contents are in place; `gm` keeps the reference through which the
        // panel can be shown.
        veil.gameObject.SetActive(false);
        gm.WinPanelObj = veil.gameObject;
    }
}
