/*
 * Builds the rating dialog in code and registers it with the host as two templates that differ in
 * name, card width and star spacing. Build lays out the panels and hands the listener component
 * the title, star images, sprites, buttons and final panel. Clicks come back the same way: a star
 * passes its own object to the listener, and the two buttons call its methods directly.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The rating dialog, packaged under its two names (portrait and landscape): a card on the veil with
/// five stars named "0" to "4", a thank-you panel for four or five stars, "Rate" and "Not now".
/// </summary>
public sealed class RateDialogTemplate(string name, bool landscape) : Template(name)
{
    /// <summary>A lit star; an unlit one draws no glyph of its own, so the pale star behind it shows.</summary>
    public static readonly Sprite ActiveStar = Sprites.Icon("star");
    public static readonly Sprite PassiveStar = new("star-unlit") { shape = SpriteShape.Icon };

    public static void Register(GameHost host)
    {
        host.RegisterTemplate(new RateDialogTemplate(PluginCallbacksTest.PortraitDialog, landscape: false));
        host.RegisterTemplate(new RateDialogTemplate(PluginCallbacksTest.LandscapeDialog, landscape: true));
    }

    public override GameObject Build(Transform? parent)
    {
        var veil = Ui.Panel(parent, "Rate dialog", 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        // The veil covers the whole 1080 x 1920 canvas, so it takes pointer hits that would
        // otherwise reach the screen beneath.
        veil.raycastTarget = true;
        var dialog = veil.gameObject.AddComponent<NativeAndroidRateDialogListener>();
        var t = veil.transform;
        float width = landscape ? 1040 : 900, gap = landscape ? 190 : 160;
        Ui.Panel(t, "Card", 540, 960, width, 1000, Palette.Paper, Sprites.Card);
        dialog.title = Ui.Label(t, "Title", "Enjoying", 540, 600, width - 96, 90, 64, Palette.Ink);
        Ui.Label(t, "Prompt", "Tap a star to rate the game", 540, 690, width - 96, 50, 40, Palette.Ink.WithAlpha(0.7f));

        dialog.activeStar = ActiveStar;
        dialog.passiveStar = PassiveStar;
        dialog.stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // Star 2 sits on the centre line: portrait centres run from 220 to 860, landscape from
            // 160 to 920.
            float x = 540 + (i - 2) * gap;
            // The pale star is made before the gold one at the same place, so it lies behind it.
            Ui.Panel(t, "Star slot " + i, x, 830, 140, 140, Palette.FixedCell, ActiveStar);
            var star = Ui.Panel(t, i.ToString(System.Globalization.CultureInfo.InvariantCulture), x, 830, 140, 140, Palette.Gold, PassiveStar);
            star.raycastTarget = true;
            // Declared inside the loop, so each click handler captures its own star and not the
            // last one.
            var starObj = star.gameObject;
            starObj.AddComponent<Button>().onClick.AddListener(() => dialog.starsClicked(starObj));
            dialog.stars[i] = star;
        }

        var final = Ui.Rect(t, "Final panel", 540, 990, width - 96, 120);
        Ui.Label(final.transform, "Thanks", "Thank you! Would you rate us", 540, 965, width - 96, 50, 40, Palette.Right);
        Ui.Label(final.transform, "Store", "in the store as well?", 540, 1020, width - 96, 50, 40, Palette.Right);
        final.SetActive(false);
        dialog.finalPanel = final;

        dialog.rateButton = Ui.Button(t, "Rate", 540, 1160, 640, 130, Palette.Primary, "star", "Rate", dialog.rateInStoreClicked);
        dialog.exitButton = Ui.Button(t, "Not now", 540, 1310, 640, 130, Palette.Secondary, null, "Not now", dialog.laterBtnClicked, Palette.Ink);
        // Runs last, when the dialog's children exist to be fitted.
        LayoutFit.ToCanvas(veil.gameObject);
        return veil.gameObject;
    }
}
