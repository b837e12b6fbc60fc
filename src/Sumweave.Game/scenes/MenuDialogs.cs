/*
 * Builds each dialog as a veil with a card, stores its panel and the controls that change in the
 * MainMenuManager, and leaves it hidden. Settings, the hint offer and how to play come back as
 * actions that run the menu's handler and then pop the card. Coming soon has such an action too,
 * but it goes to the mode selection's "More modes" button. The mode selection gets no action: the
 * menu receives its panel and an Animator with an "Open" and a "Close" state.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Scenes;

/// <summary>The menu's dialogs: mode selection, settings, the hint offer, how to play and coming soon.</summary>
public static class MenuDialogs
{
    /// <summary>What the main panel's buttons call to open a dialog, and the dialogs' panels.</summary>
    public sealed record Openers(Action settings, Action hint, Action howToPlay, GameObject[] panels);

    /// <summary>
    /// The order of calls matters: coming soon is built first because the mode selection needs its
    /// opener, and the panel array is evaluated after the three builders before it have filled the
    /// menu's fields. The array's order is also the stacking order the scene applies, later ones on
    /// top.
    /// </summary>
    public static Openers Build(MainMenuManager menu)
    {
        var (soonPanel, openSoon) = ComingSoon(menu);
        var modes = ModeSelection(menu, openSoon);
        // Coming soon opens over the mode selection, so it comes after it.
        return new(Settings(menu), HintOffer(menu), HowToPlay(menu),
            [modes, soonPanel, menu.settingsPanel!, menu.hintPanel!, menu.tutorialPanelObj!]);
    }

    static GameObject ModeSelection(MainMenuManager menu, Action openComingSoon)
    {
        // The card spans y 290 to 1510, which puts the title at 400, level with the close button.
        var (panel, card) = MenuParts.Dialog(null, "Mode selection", 900, 900, 1220, "Choose a mode");
        var t = card.transform;
        MenuParts.Round(t, "Close", 890, 400, 100, Palette.Secondary, "cross", menu.ClickOnCloseModeBtn, Palette.Ink);
        (string name, Color face)[] modes =
            [("Progression", Palette.Right), ("Challenge", Palette.Primary), ("Brainiac", Palette.Accent), ("Legend", Palette.Ink)];
        var buttons = new Button[modes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            // Each lambda needs a copy of its own: they would share the loop's i and all pass 4
            // once it has ended.
            int mode = i;
            // The array position is the mode number the menu receives, so reordering the names
            // changes what each button starts. Rows fall at 530, 700, 870 and 1040.
            buttons[i] = Ui.Button(t, modes[i].name, 540, 530 + i * 170, 740, 140, modes[i].face, null, modes[i].name, () => menu.ClickOnModeBtn(mode));
        }
        // 1210 is the next step of the rows above (530 + 4 * 170), so a fifth mode would land on
        // this button.
        Ui.Button(t, "Random level", 540, 1210, 740, 140, Palette.Secondary, "star", "Random level", menu.ClickOnPlayDailyLevel, Palette.Ink);
        Ui.Button(t, "More modes", 540, 1370, 740, 110, Palette.FixedCell, null, "More modes", openComingSoon, Palette.Ink);

        var anim = card.gameObject.AddComponent<Animator>();
        // Running tweens are stopped first, so reopening in mid-motion starts cleanly from 0.85.
        // The scale is set on the card and not the panel, whose own scale may come from the
        // landscape fitting.
        anim.Define("Open", () =>
        {
            Tweens.KillAll(card.transform);
            card.transform.localScale = new System.Numerics.Vector3(0.85f);
            card.transform.TweenScale(1f, 0.3f).Ease(Ease.OutBack);
        });
        // Brings the card back to rest at full size; it does not hide the panel.
        anim.Define("Close", () =>
        {
            Tweens.KillAll(card.transform);
            card.transform.localScale = System.Numerics.Vector3.One;
        });
        menu.modeSeletectionAnim = anim;
        menu.modeSeletectionPanel = Hidden(panel);
        // The focus starts on the first mode, not on the close button above it.
        FocusScope.Add(panel, null).firstFocus = buttons[0];
        return panel;
    }


    static Action Settings(MainMenuManager menu)
    {
        var (panel, card) = MenuParts.Dialog(null, "Settings panel", 1050, 900, 1180, "Settings");
        var t = card.transform;
        menu.sound_BTN = SwitchRow(t, 700, "sound", "Sound", menu.ClickOnSoundBtn);
        // Must follow the Sound row: it finds "Sound icon" by name, which SwitchRow forms from the
        // caption. Another caption there would make this lookup fail.
        menu.soundIcon = MenuParts.SoundIcon(t);
        menu.timer_BTN = SwitchRow(t, 850, "timer", "Timer", menu.ClickOnTimerBtn);
        menu.vibration_BTN = SwitchRow(t, 1000, "vibration", "Vibration", menu.ClickOnVibrationBtn);
        TextSizeRow.Build(t, 1150, 188, 942);
        MenuParts.PrivacyChoices(t, 1300, 620);
        Ui.Button(t, "Done", 540, 1460, 420, 130, Palette.Primary, "check", "Done", menu.ClickOnCloseSettingsBtn);
        menu.settingsPanel = Hidden(panel);
        return MenuParts.PopOnOpen(card, menu.ClickOnSettingsBtn);
    }

    /// <summary>
    /// The switch is drawn as on whatever the setting is; the button is returned so that the menu
    /// can hold on to it. The icon's name, caption plus " icon", is relied on by
    /// MenuParts.SoundIcon.
    /// </summary>
    static Button SwitchRow(Transform card, float y, string icon, string caption, Action onClick)
    {
        Ui.Panel(card, caption + " icon", 230, y, 84, 84, Palette.Ink, Sprites.Icon(icon));
        Ui.Label(card, caption, caption, 480, y, 360, 70, 48, Palette.Ink, TextAlignment.Left);
        return Ui.Clickable(Ui.Panel(card, caption + " switch", 800, y, 190, 110, Color.white, Sprites.SwitchOn), onClick);
    }

    static Action HintOffer(MainMenuManager menu)
    {
        var (panel, card) = MenuParts.Dialog(null, "Hint offer", 960, 860, 820, "Need a hint?");
        var t = card.transform;
        Ui.Panel(t, "Bulb", 540, 820, 170, 170, Palette.Gold, Sprites.Icon("hint"));
        Ui.Label(t, "Body", "Watch a short video for one hint", 540, 960, 760, 60, 40, Palette.Ink);
        Ui.Button(t, "Watch", 540, 1090, 560, 140, Palette.Primary, "play", "Watch video", menu.ClickOnRequestForHintBtn);
        Ui.Button(t, "Not now", 540, 1250, 560, 110, Palette.Secondary, null, "Not now", menu.ClickOnCloseHintBtn, Palette.Ink);
        menu.hintPanel = Hidden(panel);
        return MenuParts.PopOnOpen(card, menu.ClickOnHintBtn);
    }

    static Action HowToPlay(MainMenuManager menu)
    {
        const float top = 190;
        // The card grows with the text. For 14 lines in 5 blocks the text is 860 px high, so
        // textEnd is 190 + 400 + 860 = 1450 and the height 1550: the card runs from 190 to 1740.
        // The button, centred at 1575, leaves 100 px under it.
        float textEnd = top + 400 + HowToPlayText.Height, height = textEnd - top + 290;
        var (panel, card) = MenuParts.Dialog(null, "How to play panel", top + height / 2f, 940, height, "How to play");
        var t = card.transform;
        MenuParts.Equation(t, 540, top + 250, 120, "3", "+", "4", "=", "7");
        HowToPlayText.Write(t, top + 400);
        Ui.Button(t, "Got it", 540, textEnd + 125, 420, 130, Palette.Primary, "check", "Got it", menu.ClickOnCloseHowToPlayBtn);
        menu.tutorialPanelObj = Hidden(panel);
        return MenuParts.PopOnOpen(card, menu.ClickOnHowToPlayBtn);
    }

    /// <summary>
    /// Returns the panel along with the opener because Build needs it for the panel list.
    /// </summary>
    static (GameObject panel, Action open) ComingSoon(MainMenuManager menu)
    {
        var (panel, card) = MenuParts.Dialog(null, "Coming soon panel", 960, 760, 620, "Coming soon");
        Ui.Panel(card.transform, "Star", 540, 920, 140, 140, Palette.Gold, Sprites.Icon("star"));
        Ui.Label(card.transform, "Body", "More modes are on the way", 540, 1040, 680, 60, 40, Palette.Ink);
        Ui.Button(card.transform, "OK", 540, 1160, 360, 120, Palette.Primary, null, "OK", menu.CloseComingSoon);
        menu.comingSoonPanel = Hidden(panel);
        return (panel, MenuParts.PopOnOpen(card, menu.OpenComingSoon));
    }

    /// <summary>
    /// Called once the card is filled and before PopOnOpen adds the motion, so that the motion's
    /// automatic first run belongs to the first opening. Returns the same panel to allow assigning
    /// it in one expression.
    /// </summary>
    static GameObject Hidden(GameObject panel)
    {
        panel.SetActive(false);
        return panel;
    }
}
