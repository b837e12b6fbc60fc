using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Presentation;
using Sumweave.Game.Presentation.Sounds;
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
        menu.music_AudioSource.clip = SoundBank.Music;
        menu.music_AudioSource.loop = true;
        menu.music_AudioSource.playOnAwake = true;
        menu.sound_AudioSource = holder.AddComponent<AudioSource>();
        var effects = holder.AddComponent<GameSoundManager>();
        effects.audioSource = menu.sound_AudioSource;
        SoundBank.Equip(effects);

        // Dialogs first, so the main panel's buttons can open them; then they go on top of the screens.
        var openWheel = WheelPanel.Build(menu);
        var dialogs = MenuDialogs.Build(menu);
        GameObject? list = null;
        var main = MainPanel(menu, dialogs, openWheel, openLevels: () => { menu.mainMenuPanel!.SetActive(false); list!.SetActive(true); });
        list = LevelListPanel.Build(levels, main);
        menu.dailyPuzzlePanel = DailyPanel.Build(menu, levels);
        menu.thropyPanel = TrophyPanel.Build(menu);
        menu.spinPanel!.transform.SetAsLastSibling();
        foreach (var dialog in dialogs.panels) dialog.transform.SetAsLastSibling();
        MenuParts.ClickSounds();
    }

    static void Turn(TurnAnimation turn, float degrees, float rest)
    {
        turn.rotationAngle = degrees;
        turn.rotationDelay = rest;
        turn.animationDelay = 1f;
        turn.animationDuration = 0.6f;
        turn.playOnAwake = true;
    }

    static GameObject MainPanel(MainMenuManager menu, MenuDialogs.Openers dialogs, Action openWheel, Action openLevels)
    {
        var panel = new GameObject("Main panel");
        menu.mainMenuPanel = panel;
        var t = panel.transform;
        var gear = MenuParts.Round(t, "Settings", 110, 120, 130, Palette.Primary, "gear", dialogs.settings);
        Turn(gear.transform.Find("Icon")!.gameObject.AddComponent<SettingsButtonAnimation>(), 90f, 4f);
        MenuParts.Round(t, "Hints", 970, 120, 130, Palette.Primary, "hint", dialogs.hint);
        var badge = Ui.Panel(t, "Hint badge", 1020, 72, 70, 70, Palette.Accent, Sprites.Round);
        menu.hintObj = badge.gameObject;
        menu.hintTxt = Ui.Label(badge.transform, "Count", "", 1020, 72, 56, 44, 36, Color.white);

        Ui.Label(t, "Wordmark", "Sumweave", 540, 330, 900, 130, 110, Palette.Ink);
        MenuParts.Equation(t, 520, 110, "3", "+", "4", "=", "7");

        var play = Ui.Button(t, "Play", 540, 790, 620, 200, Palette.Primary, "play", "Play", menu.ClickOnPlayBtn);
        play.transform.Find("Caption")!.GetComponent<Text>()!.fontSize = Ui.Px(72);
        var pulse = play.gameObject.AddComponent<PlayButtonAnimation>();
        pulse.playButton = play;
        pulse.animationDelay = 0.15f;
        pulse.playOnAwake = true;

        MenuParts.Tile(t, "Daily", 300, 1110, 440, 270, "calendar", Palette.Accent, "Daily", menu.ClickOnDailyPuzzleBtn);
        MenuParts.Tile(t, "Levels", 780, 1110, 440, 270, "levels", Palette.Right, "Levels", openLevels);
        var wheel = MenuParts.Tile(t, "Wheel", 300, 1420, 440, 270, "wheel", Palette.Primary, "Wheel", openWheel);
        Turn(wheel.transform.Find("Icon")!.gameObject.AddComponent<SpinWheelButtonAnimation>(), 135f, 2.5f);
        MenuParts.Tile(t, "Trophies", 780, 1420, 440, 270, "trophy", Palette.Gold, "Trophies", () =>
        {
            menu.ClickOnDailyPuzzleBtn();
            menu.ClickOnTrophyPanel();
        });

        MenuParts.Round(t, "How to play", 110, 1660, 130, Palette.Secondary, "question", dialogs.howToPlay, Palette.Ink);
        MenuParts.Round(t, "Leaderboard", 970, 1660, 130, Palette.Secondary, "leaderboard", menu.ClickOnLeaderBoardBtn, Palette.Ink);
        return panel;
    }
}
