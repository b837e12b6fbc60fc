/*
 * Builds the menu's objects in one pass and ties them to a MainMenuManager, which keeps the
 * references its handlers need. Build makes the camera, the manager and the other screens first,
 * turns the screens into opening actions, and hands those to MainPanel in a MainButtons record.
 * Once the panels exist it sets their stacking order, keyboard focus and click sounds, and fits
 * them to a landscape canvas. These last steps work on what is there when they run, so a new
 * screen has to be created before them.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Presentation;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The main menu: the wordmark, the Play button, the Daily, Levels, Wheel and Trophies tiles, settings
/// and the hint badge at the top, how-to-play and the leaderboard at the bottom; the bottom 150 px stay
/// free for the banner. The other screens of the menu are panels of this scene.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static SceneDefinition Definition => new(Name, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.backgroundColor = Palette.Paper;

        // One settings object serves the menu, the daily panel and the level list, so all three
        // work from the same levels.
        var levels = ShippedLevels.Settings(GameScene.Look, BoardGeometry.GameScene);
        var holder = new GameObject("Main Menu");
        var menu = holder.AddComponent<MainMenuManager>();
        menu.levelSettings = levels;
        menu.mutedImage = Sprites.SwitchOff;
        menu.non_muted_img = Sprites.SwitchOn;
        (menu.music_AudioSource, menu.sound_AudioSource) = SceneSound.Add(holder);

        // The other screens first, so the main panel's buttons can open them; then the main panel
        // goes under them all and the dialogs over them.
        var openWheel = WheelPanel.Build(menu);
        // Also fills the menu's fields for these dialogs; dialogs.panels lists them for the
        // stacking and focus steps below.
        var dialogs = MenuDialogs.Build(menu);
        var trophies = TrophyPanel.Build(menu);
        // Comes before the daily panel, which takes openTrophies as an argument. The action runs
        // the menu's handler first; the slide is replayed only from the second opening on.
        var openTrophies = MenuParts.PlayOnOpen(SlideIn(trophies), menu.ClickOnTrophyPanel);
        var daily = DailyPanel.Build(menu, levels, openTrophies);
        var openDaily = MenuParts.PlayOnOpen(SlideIn(daily), menu.ClickOnDailyPuzzleBtn);
        var list = LevelListPanel.Build(menu, levels);
        // Swaps the two panels itself instead of going through a menu handler. MainPanel assigns
        // mainMenuPanel further down, which is in time because the lambda reads it only when
        // pressed.
        var openLevels = MenuParts.PlayOnOpen(SlideIn(list), () =>
        {
            menu.mainMenuPanel!.SetActive(false);
            list.SetActive(true);
        });
        var stats = StatisticsPanel.Build();
        var openStats = MenuParts.PopOnOpen(stats.transform.Find("Card")!.GetComponent<Image>()!, () => stats.SetActive(true));
        // Trophies runs the menu's daily handler before opening its own panel. It bypasses
        // openDaily, so the daily panel's slide is not replayed and its first-opening flag stays
        // as it was.
        var main = MainPanel(menu, new MainButtons(dialogs, openWheel, openDaily, openLevels, () =>
        {
            menu.ClickOnDailyPuzzleBtn();
            openTrophies();
        }, openStats));
        // The main panel was created after the screens and would lie over them; the slot right
        // after the holder puts it beneath. Moving panels to the end one by one then stacks the
        // wheel, the dialogs in array order, and statistics on top.
        main.transform.SetSiblingIndex(holder.transform.GetSiblingIndex() + 1);
        menu.spinPanel!.transform.SetAsLastSibling();
        foreach (var dialog in dialogs.panels) dialog.transform.SetAsLastSibling();
        stats.transform.SetAsLastSibling();
        // The claim and trophy dialogs sit inside other panels, so they are looked up separately;
        // true lets the search reach inactive objects.
        PanelKeys.Wire([.. dialogs.panels, menu.spinPanel, trophies, daily, list,
            menu.spinPanel?.GetComponentInChildren<SpinWheelManager>(true)?.ClaimPanel,
            daily.GetComponentInChildren<Meta.Calendar.PuzzleCalenderManager>(true)?.trophyPanel]);
        // Reaches the buttons that exist at this moment; one created later must bring its own
        // click, as the level list's tiles do.
        MenuParts.ClickSounds();
        AdPlugins.AddRewardBroker();
        // The main panel has a landscape layout of its own; the other screens are fitted as a column.
        LayoutFit.SceneToCanvas(main);
    }

    sealed record MainButtons(MenuDialogs.Openers dialogs, Action wheel, Action daily, Action levels, Action trophies, Action statistics);

    // A full-screen panel comes in from the right.
    static SlideFromRightAnimation SlideIn(GameObject panel)
    {
        // The distance is the portrait canvas width, so the motion covers a full panel's width.
        var slide = panel.AddComponent<SlideFromRightAnimation>();
        slide.moveDistance = Ui.Px(1080);
        slide.animationDuration = 0.35f;
        return slide;
    }

    /// <summary>
    /// Gives the gear and the wheel icon the same timing but for the angle and the rest: 90 degrees
    /// and 4 for the gear, 135 and 2.5 for the wheel.
    /// </summary>
    static void Turn(TurnAnimation turn, float degrees, float rest)
    {
        turn.rotationAngle = degrees;
        turn.rotationDelay = rest;
        turn.animationDelay = 1f;
        turn.animationDuration = 0.6f;
        turn.playOnAwake = true;
    }

    static GameObject MainPanel(MainMenuManager menu, MainButtons open)
    {
        // Read once, while building. As these positions already suit the canvas shape, Build
        // leaves this panel out of the fitting, which would scale it again.
        var at = MainMenuLayout.Current;
        var panel = new GameObject("Main panel");
        menu.mainMenuPanel = panel;
        var t = panel.transform;
        var gear = MenuParts.Round(t, "Settings", at.settings.X, at.settings.Y, 130, Palette.Primary, "gear", open.dialogs.settings);
        // The turn goes on the child named "Icon", so the button's face stays still; with no child
        // of that name this line throws.
        Turn(gear.transform.Find("Icon")!.gameObject.AddComponent<SettingsButtonAnimation>(), 90f, 4f);
        MenuParts.Round(t, "Hints", at.hints.X, at.hints.Y, 130, Palette.Primary, "hint", open.dialogs.hint);
        // The offset sets the count on the button's upper right edge: in portrait, a button at
        // (970, 120) gets its badge at (1020, 72), ending at x 1055 of 1080.
        var badge = Ui.Panel(t, "Hint badge", at.hints.X + 50, at.hints.Y - 48, 70, 70, Palette.Accent, Sprites.Round);
        menu.hintObj = badge.gameObject;
        menu.hintTxt = Ui.Label(badge.transform, "Count", "", at.hints.X + 50, at.hints.Y - 48, 56, 44, 36, Color.white);

        Ui.Label(t, "Wordmark", "Sumweave", at.wordmark.X, at.wordmark.Y, 900, 130, 110, Palette.Ink);
        MenuParts.Equation(t, at.equation.X, at.equation.Y, 110, "3", "+", "4", "=", "7");

        var play = Ui.Button(t, "Play", at.play.X, at.play.Y, 620, 200, Palette.Primary, "play", "Play", menu.ClickOnPlayBtn, captionPx: 72);
        var pulse = play.gameObject.AddComponent<PlayButtonAnimation>();
        pulse.playButton = play;
        pulse.animationDelay = 0.15f;
        pulse.playOnAwake = true;

        // The order is top left, top right, bottom left, bottom right. Centres are 480 by 310 px
        // apart in both layouts, so tiles of 440 by 270 leave gaps of 40 px.
        var tiles = at.tiles;
        MenuParts.Tile(t, "Daily", tiles[0].X, tiles[0].Y, 440, 270, "calendar", Palette.Accent, "Daily", open.daily);
        MenuParts.Tile(t, "Levels", tiles[1].X, tiles[1].Y, 440, 270, "levels", Palette.Right, "Levels", open.levels);
        var wheel = MenuParts.Tile(t, "Wheel", tiles[2].X, tiles[2].Y, 440, 270, "wheel", Palette.Primary, "Wheel", open.wheel);
        Turn(wheel.transform.Find("Icon")!.gameObject.AddComponent<SpinWheelButtonAnimation>(), 135f, 2.5f);
        MenuParts.Tile(t, "Trophies", tiles[3].X, tiles[3].Y, 440, 270, "trophy", Palette.Gold, "Trophies", open.trophies);

        // In portrait this row is centred at 1660 and 130 px high, so it ends at 1725, above the
        // banner space that starts at 1770.
        MenuParts.Round(t, "How to play", at.howToPlay.X, at.howToPlay.Y, 130, Palette.Secondary, "question", open.dialogs.howToPlay, Palette.Ink);
        MenuParts.Round(t, "Leaderboard", at.leaderboard.X, at.leaderboard.Y, 130, Palette.Secondary, "leaderboard", menu.ClickOnLeaderBoardBtn, Palette.Ink);
        Ui.Button(t, "Statistics", at.statistics.X, at.statistics.Y, 420, 130, Palette.Secondary, "chart", "Statistics", open.statistics, Palette.Ink);
        return panel;
    }
}
