using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Scenes;

/// <summary>The game scene's pause, settings, tutorial and rating panels (canvas px).</summary>
internal static class GamePanels
{
    public static void Pause(GameManager gm)
    {
        var (panel, top) = Ui.Sheet("Pause panel", 560, "Paused");
        Ui.Body(panel.transform, "The numbers hide while the game rests.", top + 190);
        Ui.Button(panel.transform, "Resume", 540, top + 320, 520, 130, Palette.Primary, "play", "Resume", gm.ClickOnPauseBtn);
        Ui.Button(panel.transform, "Restart", 540, top + 470, 520, 120, Palette.Secondary, "back", "Restart level",
            gm.ClickOnReplayBtn, Palette.Ink);
        gm.pausePanelObj = panel;
    }

    public static void Settings(GameManager gm)
    {
        var (panel, top) = Ui.Sheet("Settings panel", 1180, "Settings");
        var t = panel.transform;
        Ui.RoundButton(t, "Close", 900, top + 90, "cross", gm.ClickOnCloseSettingsBtn);
        gm.sound_BTN = ToggleRow(t, "Sound", "sound", top + 250, gm.ClickOnSoundBtn);
        gm.timer_BTN = ToggleRow(t, "Timer", "timer", top + 400, gm.ClickOnTimerBtn);
        gm.vibration_BTN = ToggleRow(t, "Vibration", "vibration", top + 550, gm.ClickOnVibrationBtn);

        float y = top + 700;
        Ui.Panel(t, "Hint icon", 190, y, 72, 72, Palette.Ink, Sprites.Icon("hint"));
        Ui.Label(t, "Hints", "Hints", 380, y, 260, 60, 48, Palette.Ink, TextAlignment.Left);
        var (count, text) = Ui.Badge(t, "Hint count", 430, y, Palette.Accent);
        gm.hintSettingObj = count;
        gm.hintSettingTxt = text;
        var offer = Ui.Button(t, "Hint offer", 770, y, 340, 120, Palette.Accent, "play", "+1 Hint", gm.ClickOnSettingHintBtn);
        offer.transform.Find("Caption")!.GetComponent<Text>()!.fontSize = Ui.Px(40);

        Ui.Button(t, "How to play", 540, top + 870, 620, 120, Palette.Secondary, "hint", "How to play",
            gm.ClickOnHowToPlayBtn1, Palette.Ink);
        Ui.Button(t, "Leaderboard", 540, top + 1030, 620, 120, Palette.Secondary, "trophy", "Leaderboard",
            gm.ClickOnLeaderBoardBtn, Palette.Ink);
        gm.settingsPanelObj = panel;
    }

    static Button ToggleRow(Engine.Core.Transform parent, string name, string icon, float y, Action onClick)
    {
        Ui.Panel(parent, name + " icon", 190, y, 72, 72, Palette.Ink, Sprites.Icon(icon));
        Ui.Label(parent, name + " label", name, 430, y, 360, 60, 48, Palette.Ink, TextAlignment.Left);
        var image = Ui.Panel(parent, name, 820, y, 200, 110, Palette.Primary, Sprites.ToggleOn);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The panel after the tutorial's win, and the how-to-play panel of the settings.</summary>
    public static void Tutorials(GameManager gm)
    {
        var (done, top) = Ui.Sheet("Tutorial panel", 720, "Well done!");
        Ui.Body(done.transform, "Every equation holds: the level is solved.", top + 200);
        Ui.Body(done.transform, "Stuck later? A hint places one right tile,", top + 270);
        Ui.Body(done.transform, "and Sort puts the tray in order.", top + 330);
        Ui.Button(done.transform, "Continue", 540, top + 560, 520, 130, Palette.Primary, "play", "Continue", gm.ClickOnCloseTutorialBtn);
        gm.tutorialPanelObj = done;

        var (how, top1) = Ui.Sheet("How to play panel", 820, "How to play");
        Ui.Body(how.transform, "Drag a tile from the tray into an empty cell.", top1 + 200);
        Ui.Body(how.transform, "Every row and column must be a true equation.", top1 + 270);
        Ui.Body(how.transform, "x is times, / divides, % is the remainder.", top1 + 340);
        Ui.Body(how.transform, "Teal means it holds; red means think again.", top1 + 410);
        Ui.Button(how.transform, "Got it", 540, top1 + 660, 520, 130, Palette.Primary, "check", "Got it", gm.ClickOnCloseTutorialBtn1);
        gm.tutorialPanelObj1 = how;
    }

    public static void RateUs(GameManager gm)
    {
        var (panel, top) = Ui.Sheet("Rate us panel", 560, "Enjoying Sumweave?");
        Ui.Body(panel.transform, "A rating helps other players find it.", top + 190);
        Ui.Button(panel.transform, "Rate", 540, top + 320, 520, 130, Palette.Primary, "star", "Rate us", gm.ClickOnRateUsBtn);
        Ui.Button(panel.transform, "Not now", 540, top + 470, 520, 120, Palette.Secondary, null, "Not now", gm.ClickOnCloseRateUs, Palette.Ink);
        gm.rateUsObj = panel;
    }
}
