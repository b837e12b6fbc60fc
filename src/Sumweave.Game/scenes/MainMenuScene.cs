using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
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
        Ui.Panel(null, "Background", 540, 960, 1080, 1920, Palette.Paper, Sprites.Plain);

        var levels = ShippedLevels.Settings(BoardScene.Look, BoardGeometry.GameScene);
        var holder = new GameObject("Main Menu");
        var menu = holder.AddComponent<MainMenuManager>();
        menu.levelSettings = levels;
        menu.mutedImage = Sprites.SwitchOff;
        menu.non_muted_img = Sprites.SwitchOn;
        menu.music_AudioSource = holder.AddComponent<AudioSource>();
        menu.sound_AudioSource = holder.AddComponent<AudioSource>();

        GameObject? list = null;
        var main = MainPanel(menu, openLevels: () => { menu.mainMenuPanel!.SetActive(false); list!.SetActive(true); });
        list = LevelListPanel.Build(levels, main);
        menu.dailyPuzzlePanel = DailyPanel.Build(menu, levels);
        menu.thropyPanel = TrophyPanel.Build(menu);
        menu.spinPanel = WheelPanel.Build(menu);
        MenuDialogs.Build(menu);
    }

    static GameObject MainPanel(MainMenuManager menu, Action openLevels)
    {
        var panel = new GameObject("Main panel");
        menu.mainMenuPanel = panel;
        var t = panel.transform;
        MenuParts.Round(t, "Settings", 110, 120, 130, Palette.Primary, "gear", menu.ClickOnSettingsBtn);
        MenuParts.Round(t, "Hints", 970, 120, 130, Palette.Primary, "hint", menu.ClickOnHintBtn);
        var badge = Ui.Panel(t, "Hint badge", 1020, 72, 70, 70, Palette.Accent, Sprites.Round);
        menu.hintObj = badge.gameObject;
        menu.hintTxt = Ui.Label(badge.transform, "Count", "", 1020, 72, 56, 44, 36, Color.white);

        Ui.Label(t, "Wordmark", "Sumweave", 540, 330, 900, 130, 110, Palette.Ink);
        MenuParts.Equation(t, 520, 110, "3", "+", "4", "=", "7");

        var play = Ui.Button(t, "Play", 540, 790, 620, 200, Palette.Primary, "play", "Play", menu.ClickOnPlayBtn);
        play.transform.Find("Caption")!.GetComponent<Text>()!.fontSize = Ui.Px(72);

        MenuParts.Tile(t, "Daily", 300, 1110, 440, 270, "calendar", Palette.Accent, "Daily", menu.ClickOnDailyPuzzleBtn);
        MenuParts.Tile(t, "Levels", 780, 1110, 440, 270, "levels", Palette.Right, "Levels", openLevels);
        MenuParts.Tile(t, "Wheel", 300, 1420, 440, 270, "wheel", Palette.Primary, "Wheel", menu.OpenSpinWheel);
        MenuParts.Tile(t, "Trophies", 780, 1420, 440, 270, "trophy", Palette.Gold, "Trophies", () =>
        {
            menu.ClickOnDailyPuzzleBtn();
            menu.ClickOnTrophyPanel();
        });

        MenuParts.Round(t, "How to play", 110, 1660, 130, Palette.Secondary, "question", menu.ClickOnHowToPlayBtn, Palette.Ink);
        MenuParts.Round(t, "Leaderboard", 970, 1660, 130, Palette.Secondary, "leaderboard", menu.ClickOnLeaderBoardBtn, Palette.Ink);
        return panel;
    }
}
