/*
 * Builds the panels that open over the board, each as a sheet whose contents are placed down from
 * the `top` that `Ui.Sheet` returns. Buttons call `GameManager` methods, and each finished panel
 * is stored in a `GameManager` field, which the scene reads straight afterwards to fit and order
 * the panels, so none may be left unset. `Pause`, `Settings` and `Tutorials` return the action
 * that opens their panel, for the scene to put on a button. `Tutorials` has to run before
 * `Settings`, which takes the how-to-play action as an argument.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Scenes;

/// <summary>The game scene's pause, settings, tutorial and rating panels (canvas px).</summary>
internal static class GamePanels
{
    /// <summary>The pause panel; returns what the top bar's pause button does.</summary>
    public static Action Pause(GameManager gm)
    {
        // The sheet grows by the level code row, which starts 640 px down, 50 px below the Restart
        // button's lower edge (530 + 60 = 590).
        var (panel, card, top) = Ui.Sheet("Pause panel", 640 + LevelCodeRow.Height, "Paused");
        var t = card.transform;
        Ui.Lines(t, top + 180, "The board's numbers hide", "while the game rests.");
        Ui.Button(t, "Resume", 540, top + 380, 520, 130, Palette.Primary, "play", "Resume", gm.ClickOnPauseBtn);
        Ui.Button(t, "Restart", 540, top + 530, 520, 120, Palette.Secondary, "back", "Restart level",
            gm.ClickOnReplayBtn, Palette.Ink);
        LevelCodeRow.Add(t, top + 640, gm);
        gm.pausePanelObj = panel;
        // Resume and the top bar's pause button both end in `ClickOnPauseBtn`, so that one method
        // has to work in both directions.
        return MenuParts.PopOnOpen(card, gm.ClickOnPauseBtn);
    }

    /// <summary>The settings panel; returns what the top bar's settings button does.</summary>
    public static Action Settings(GameManager gm, Action openHowToPlay)
    {
        var (panel, card, top) = Ui.Sheet("Settings panel", 1400, "Settings");
        var t = card.transform;
        MenuParts.Round(t, "Close", 874, top + 104, 110, Palette.Secondary, "cross", gm.ClickOnCloseSettingsBtn, Palette.Ink);
        gm.sound_BTN = ToggleRow(t, "Sound", "sound", top + 250, gm.ClickOnSoundBtn);
        gm.soundIcon = MenuParts.SoundIcon(t);
        gm.timer_BTN = ToggleRow(t, "Timer", "timer", top + 390, gm.ClickOnTimerBtn);
        gm.vibration_BTN = ToggleRow(t, "Vibration", "vibration", top + 530, gm.ClickOnVibrationBtn);
        TextSizeRow.Build(t, top + 670, 154, 942);

        float y = top + 810;
        Ui.Panel(t, "Hint icon", 190, y, 72, 72, Palette.Ink, Sprites.Icon("hint"));
        // Left-aligned text starts at the box's left edge, here 380 - 260 / 2 = 250, the same as
        // the toggle labels' 430 - 360 / 2. A change of width needs a matching change of centre to
        // keep the column straight.
        Ui.Label(t, "Hints", "Hints", 380, y, 260, 60, 48, Palette.Ink, TextAlignment.Left);
        var (count, text) = Ui.Badge(t, "Hint count", 430, y, Palette.Accent);
        gm.hintSettingObj = count;
        gm.hintSettingTxt = text;
        // Ends at 750 + 170 = 920, in line with the right edge of the switches above (820 + 100).
        Ui.Button(t, "Hint offer", 750, y, 340, 120, Palette.Accent, "play", "+1 Hint", gm.ClickOnSettingHintBtn, captionPx: 40);

        // Rows 140 px apart: with the text size and privacy rows the card just fits the panel area.
        Ui.Button(t, "How to play", 540, top + 960, 620, 120, Palette.Secondary, "hint", "How to play",
            openHowToPlay, Palette.Ink);
        Ui.Button(t, "Leaderboard", 540, top + 1105, 620, 120, Palette.Secondary, "trophy", "Leaderboard",
            gm.ClickOnLeaderBoardBtn, Palette.Ink);
        MenuParts.PrivacyChoices(t, top + 1250, 620);
        gm.settingsPanelObj = panel;
        return MenuParts.PopOnOpen(card, gm.ClickOnSettingsBtn);
    }

    /// <summary>
    /// `name` serves as the visible label and as the stem of the object names. Only the switch
    /// takes clicks, not the icon or the label. It is drawn as on, whatever the setting; the caller
    /// stores the returned button in `gm`, which also holds the on and off sprites.
    /// </summary>
    static Button ToggleRow(Engine.Core.Transform parent, string name, string icon, float y, Action onClick)
    {
        Ui.Panel(parent, name + " icon", 190, y, 72, 72, Palette.Ink, Sprites.Icon(icon));
        Ui.Label(parent, name + " label", name, 430, y, 360, 60, 48, Palette.Ink, TextAlignment.Left);
        return Ui.Clickable(Ui.Panel(parent, name, 820, y, 200, 110, Palette.Primary, Sprites.SwitchOn), onClick);
    }

    /// <summary>The panel after the tutorial's win, and the how-to-play panel; returns what opens the latter.</summary>
    public static Action Tutorials(GameManager gm)
    {
        var (done, card, top) = Ui.Sheet("Tutorial panel", 720, "Well done!");
        var t = card.transform;
        Ui.Lines(t, top + 190, "Every equation holds:", "the level is solved.");
        Ui.Lines(t, top + 330, "Stuck later? A hint places", "one right tile, and Sort", "puts the tray in order.");
        // No button opens this panel, so there is no open action to attach the animation to, and
        // the card plays it by itself.
        Pops(card);
        Ui.Button(t, "Continue", 540, top + 600, 520, 130, Palette.Primary, "play", "Continue", gm.ClickOnCloseTutorialBtn);
        gm.tutorialPanelObj = done;

        // Distance from the sheet's top to the end of the text, from which the sheet and button
        // are sized. With a text 800 px high it is 990: the sheet is 1280 high and the button
        // spans 1050 to 1180, leaving 100 px below it.
        float textEnd = 190 + HowToPlayText.Height;
        var (how, howCard, top1) = Ui.Sheet("How to play panel", textEnd + 290, "How to play");
        var h = howCard.transform;
        HowToPlayText.Write(h, top1 + 190);
        Ui.Button(h, "Got it", 540, top1 + textEnd + 125, 520, 130, Palette.Primary, "check", "Got it", gm.ClickOnCloseTutorialBtn1);
        // The fields and close handlers of the two panels differ only in the final 1: the plain
        // names belong to the panel after the tutorial, those with 1 to how-to-play. Swapping them
        // would close the wrong panel.
        gm.tutorialPanelObj1 = how;
        return MenuParts.PopOnOpen(howCard, gm.ClickOnHowToPlayBtn1);
    }

    /// <summary>A card that opens once a scene (the win, the tutorial's end, the rating prompt) pops up as it first shows.</summary>
    public static void Pops(Image card) => card.gameObject.AddComponent<SimplePopupAnimation>().playOnAwake = true;

    /// <summary>
    /// Returns nothing, unlike the panels with an opening button; the prompt is reached through
    /// `gm.rateUsObj`.
    /// </summary>
    public static void RateUs(GameManager gm)
    {
        var (panel, card, top) = Ui.Sheet("Rate us panel", 640, "Enjoying Sumweave?");
        var t = card.transform;
        Pops(card);
        Ui.Lines(t, top + 180, "A rating helps other", "players find it.");
        Ui.Button(t, "Rate", 540, top + 380, 520, 130, Palette.Primary, "star", "Rate us", gm.ClickOnRateUsBtn);
        Ui.Button(t, "Not now", 540, top + 530, 520, 120, Palette.Secondary, null, "Not now", gm.ClickOnCloseRateUs, Palette.Ink);
        gm.rateUsObj = panel;
    }
}
