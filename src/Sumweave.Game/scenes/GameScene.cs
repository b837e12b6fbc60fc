using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The game scene (canvas px): top bar 0-190 (back; mode, level and stopwatch; pause, settings),
/// the board 210-1260 and tray 1290-1590 under the level spawner, the bottom bar 1610-1760 (hint,
/// sort), 1770-1920 left free for the banner; then the panels, which open between the two bars.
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

        var gm = CreateSession();
        gm.levelSetting = ShippedLevels.Settings(Look, BoardGeometry.GameScene);
        gm.GameLink = ShareLink;
        gm.screenshotCam = WinPanel.SnapshotCamera();
        (gm.music_AudioSource, gm.sound_AudioSource) = SceneSound.Add(new GameObject("Audio"));

        var top = TopBar(gm);
        gm.lvlSpawnerObj = new GameObject("Level spawner").transform;
        if (gm.levelSetting == null) NoLevels();
        BottomBar(gm);

        // Below the top bar only: after a win the board takes no more input, but back, pause and settings do.
        var blocker = Ui.Panel(null, "Input blocker", 540, 1055, 1080, 1730, Color.clear, Sprites.Plain);
        blocker.raycastTarget = true;
        blocker.gameObject.SetActive(false);
        gm.invisiblePanelObj = blocker.gameObject;

        var pause = GamePanels.Pause(gm);
        var howToPlay = GamePanels.Tutorials(gm);
        var settings = GamePanels.Settings(gm, howToPlay);
        WinPanel.Build(gm);
        gm.confettiObj = Confetti.Build();
        GamePanels.RateUs(gm);
        AdPlugins.AddRewardBroker();
        // Pause and settings can open over the win card, and the how-to-play panel, built before the
        // settings which open it, is drawn above them.
        gm.pausePanelObj!.transform.SetAsLastSibling();
        gm.settingsPanelObj!.transform.SetAsLastSibling();
        gm.tutorialPanelObj1!.transform.SetAsLastSibling();
        MenuParts.Round(top, "Pause", 840, 95, 120, Palette.Secondary, "pause", pause, Palette.Ink);
        MenuParts.Round(top, "Settings", 984, 95, 120, Palette.Secondary, "gear", settings, Palette.Ink);
        gm.pauseIcon = top.Find("Pause")!.Find("Icon")!.GetComponent<Image>();
        // Escape pauses the game (and resumes it from the pause panel); each panel closes with its own button.
        FocusScope.Add(top.gameObject, top.Find("Pause")!.GetComponent<Button>(), modal: false);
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
    static Transform TopBar(GameManager gm)
    {
        var top = new GameObject("Top bar");
        MenuParts.Round(top.transform, "Back", 96, 95, 120, Palette.Secondary, "back", gm.ClickOnBackBtn, Palette.Ink);
        gm.modeTxt = Ui.Label(top.transform, "Mode", "", 540, 58, 440, 76, 64, Palette.Ink);
        gm.lvlTopTxt = Ui.Label(top.transform, "Level", "", 540, 116, 440, 44, 40, Palette.Ink.WithAlpha(0.7f));
        gm.time = top.AddComponent<Puzzle.Timer>();
        gm.time.timerText = Ui.Label(top.transform, "Stopwatch", "0:00", 540, 160, 300, 36, 32, Palette.Ink.WithAlpha(0.55f));
        gm.timerTxtObj = gm.time.timerText.gameObject;
        return top.transform;
    }

    static void BottomBar(GameManager gm)
    {
        var bottom = new GameObject("Bottom bar");
        gm.hintBtn = Ui.Button(bottom.transform, "Hint", 300, 1685, 400, 130, Palette.Primary, "hint", "Hint", gm.ClickOnHintBtn);
        var (counter, count) = Ui.Badge(gm.hintBtn.transform, "Hint count", 478, 1632, Palette.Accent);
        gm.hintGameCounterObj = counter;
        gm.hintGameTxt = count;
        gm.hintGameRewardIconObj = Ui.AdvertBadge(gm.hintBtn.transform, "Hint advert", 478, 1632);
        gm.sortBtn = Ui.Button(bottom.transform, "Sort", 780, 1685, 400, 130, Palette.Secondary, "sort", "Sort",
            gm.ClickOnSortBtn, Palette.Ink);
    }
}
