using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The game scene (portrait canvas px): top bar 0-190 (back; mode, level and stopwatch; pause, settings),
/// the board 210-1260 and tray 1290-1590 under the level spawner, the bottom bar 1610-1760 (undo,
/// hint, sort), 1770-1920 left free for the banner; then the panels, which open between the two bars. A
/// landscape canvas places the same objects after <see cref="GameLayout.Landscape"/>.
/// </summary>
public static class GameScene
{
    public const string Name = Meta.MainMenuManager.GameSceneName;
    public const string ShareLink = "https://sumweave.example.org/play";

    public static SceneDefinition Definition => new(Name, Build);

    public static BoardLook Look { get; } = new(
        fixedCell: Palette.FixedCell, answerCell: Palette.Slot, trayCell: Palette.Slot.WithAlpha(0.55f),
        tile: Palette.Tile, text: Palette.Ink, originalBox: Sprites.CellAtRest, pressedBox: Sprites.CellPressed,
        trayArea: Sprites.TrayArea, trayAreaColor: Palette.FixedCell.WithAlpha(0.45f), hand: Sprites.Icon("hand"),
        marks: new Presentation.MarkLook(Sprites.Disc, Sprites.Icon("cross"), Sprites.Icon("check"), Palette.Slot, Palette.Ink));

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The camera's clear is the paper: a panel over the whole canvas would only cost the
        // software renderer half a millisecond a frame.
        cam.backgroundColor = Palette.Paper;

        var layout = GameLayout.Current;
        var gm = CreateSession();
        gm.levelSetting = ShippedLevels.Settings(Look, layout.board);
        gm.GameLink = ShareLink;
        gm.screenshotCam = WinPanel.SnapshotCamera();
        (gm.music_AudioSource, gm.sound_AudioSource) = SceneSound.Add(new GameObject("Audio"));

        var top = TopBar(gm, layout);
        gm.lvlSpawnerObj = new GameObject("Level spawner").transform;
        if (gm.levelSetting == null) NoLevels();
        BottomBar(gm, layout);
        gm.invisiblePanelObj = InputBlocker(layout);

        var pause = GamePanels.Pause(gm);
        var howToPlay = GamePanels.Tutorials(gm);
        var settings = GamePanels.Settings(gm, howToPlay);
        WinPanel.Build(gm);
        gm.confettiObj = Confetti.Build();
        GamePanels.RateUs(gm);
        foreach (var panel in new[] { gm.pausePanelObj, gm.settingsPanelObj, gm.tutorialPanelObj, gm.tutorialPanelObj1, gm.WinPanelObj, gm.rateUsObj })
            LayoutFit.Fit(panel!, GameLayout.Portrait.panelArea, layout.panelArea);
        AdPlugins.AddRewardBroker();
        // Pause and settings can open over the win card, and the how-to-play panel, built before the
        // settings which open it, is drawn above them.
        gm.pausePanelObj!.transform.SetAsLastSibling();
        gm.settingsPanelObj!.transform.SetAsLastSibling();
        gm.tutorialPanelObj1!.transform.SetAsLastSibling();
        gm.pauseBtn = MenuParts.Round(top, "Pause", layout.pause.X, layout.pause.Y, layout.roundSide, Palette.Secondary, "pause", pause, Palette.Ink);
        MenuParts.Round(top, "Settings", layout.settings.X, layout.settings.Y, layout.roundSide, Palette.Secondary, "gear", settings, Palette.Ink);
        gm.pauseIcon = gm.pauseBtn.transform.Find("Icon")!.GetComponent<Image>();
        // Escape pauses the game (and resumes it from the pause panel); each panel closes with its own button.
        FocusScope.Add(top.gameObject, gm.pauseBtn, modal: false);
        PanelKeys.Wire(gm.pausePanelObj, gm.settingsPanelObj, gm.tutorialPanelObj, gm.tutorialPanelObj1, gm.WinPanelObj, gm.rateUsObj);
        MenuParts.ClickSounds();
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
        gm.proximityRadius = BoardGeometry.DropReach;
        gm.mutedImage = Sprites.SwitchOff;
        gm.non_muted_img = Sprites.SwitchOn;
        gm.pausedImg = Sprites.Icon("play");
        gm.unPausedImg = Sprites.Icon("pause");
        gm.gameObject.AddComponent<BoardKeyboard>();
        gm.gameObject.AddComponent<DragGuard>();
        return gm;
    }

    /// <summary>The catalogue could not be read: say so where the board would be.</summary>
    static void NoLevels()
    {
        var note = new GameObject("No levels");
        Ui.Panel(note.transform, "Card", 540, 735, 900, 360, Palette.Paper, Sprites.Card);
        Ui.Label(note.transform, "Title", "No level to play", 540, 660, 820, 80, 64, Palette.Ink);
        Ui.Label(note.transform, "Body", "The level files are missing or damaged.", 540, 770, 820, 60, 40, Palette.Ink.WithAlpha(0.7f));
    }

    // Pause and settings are added once their panels exist.
    static Transform TopBar(GameManager gm, GameLayout layout)
    {
        var top = new GameObject("Top bar");
        MenuParts.Round(top.transform, "Back", layout.back.X, layout.back.Y, layout.roundSide, Palette.Secondary, "back", gm.ClickOnBackBtn, Palette.Ink);
        gm.modeTxt = Ui.Label(top.transform, "Mode", "", layout.titleX, layout.modeY, layout.titleWidth, 76, 64, Palette.Ink);
        gm.lvlTopTxt = Ui.Label(top.transform, "Level", "", layout.titleX, layout.levelY, layout.titleWidth, 44, 40, Palette.Ink.WithAlpha(0.7f));
        gm.time = top.AddComponent<Puzzle.Timer>();
        gm.time.timerText = Ui.Label(top.transform, "Stopwatch", "0:00", layout.titleX, layout.watchY, 300, layout.watchHeight, layout.watchPx,
            Palette.Ink.WithAlpha(0.55f));
        gm.timerTxtObj = gm.time.timerText.gameObject;
        return top.transform;
    }

    static void BottomBar(GameManager gm, GameLayout layout)
    {
        var bottom = new GameObject("Bottom bar");
        Button Place(System.Drawing.RectangleF r, string name, Color color, Action onClick, Color? ink = null) =>
            Ui.Button(bottom.transform, name, r.X + r.Width / 2f, r.Y + r.Height / 2f, r.Width, r.Height, color, name.ToLowerInvariant(), name, onClick, ink);
        gm.undoBtn = Place(layout.undo, "Undo", Palette.Secondary, gm.ClickOnUndoBtn, Palette.Ink);
        gm.hintBtn = Place(layout.hint, "Hint", Palette.Primary, gm.ClickOnHintBtn);
        // The badge sits on the button's top-right corner.
        float bx = layout.hint.Right - 22, by = layout.hint.Top + 12;
        var (counter, count) = Ui.Badge(gm.hintBtn.transform, "Hint count", bx, by, Palette.Accent);
        gm.hintGameCounterObj = counter;
        gm.hintGameTxt = count;
        gm.hintGameRewardIconObj = Ui.AdvertBadge(gm.hintBtn.transform, "Hint advert", bx, by);
        gm.sortBtn = Place(layout.sort, "Sort", Palette.Secondary, gm.ClickOnSortBtn, Palette.Ink);
    }

    // Over the board and the bottom bar: after a win the board takes no more input, but back, pause and settings do.
    static GameObject InputBlocker(GameLayout layout)
    {
        Image? blocker = null;
        foreach (var r in layout.blockers)
        {
            var area = Ui.Panel(blocker?.transform, blocker == null ? "Input blocker" : "Input blocker area", r.X + r.Width / 2f, r.Y + r.Height / 2f,
                r.Width, r.Height, Color.clear, Sprites.Plain);
            area.raycastTarget = true;
            blocker ??= area;
        }
        blocker!.gameObject.SetActive(false);
        return blocker.gameObject;
    }
}
