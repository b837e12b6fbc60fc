using System.Globalization;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The reward wheel: a disc of eight prize sectors under a pointer, the Spin button (with the advert
/// badge when no spin is stored), the close button and the claim dialog. The disc's face puts one hint
/// under the pointer at −90 degrees of rotation, two hints at −270 and three at −175.
/// </summary>
public static class WheelPanel
{
    const float WheelY = 820, Radius = 380;
    // Prizes clockwise from the top of the unturned disc, one sector per 45 degrees.
    static readonly int[] Prizes = [1, 2, 2, 1, 3, 1, 1, 2];
    // Dark and light faces alternate; the letters are white on the dark ones and ink on the light ones.
    static readonly Color[] Faces = [Palette.Primary, Palette.Secondary, Palette.Right, Palette.Tile];

    /// <summary>Builds the wheel panel (hidden) and returns what opens it.</summary>
    public static Action Build(MainMenuManager menu)
    {
        var (panel, card) = MenuParts.Dialog(null, "Spin panel", 900, 980, 1560, "");
        var wheel = panel.AddComponent<SpinWheelManager>();
        var t = card.transform;
        card.transform.Find("Title")!.gameObject.SetActive(false);
        wheel.HeadingText = Ui.Label(t, "Heading", "Spin for hints", 540, 240, 800, 90, 64, Palette.Ink).gameObject;

        Ui.Panel(t, "Rim", 540, WheelY, 2 * Radius + 60, 2 * Radius + 60, Palette.Gold, Sprites.Round);
        wheel.Circle = Disc(t);
        Ui.Panel(t, "Hub", 540, WheelY, 150, 150, Palette.Paper, Sprites.Round);
        Ui.Panel(t, "Hub icon", 540, WheelY, 90, 90, Palette.Gold, Sprites.Icon("hint"));
        Ui.Panel(t, "Pointer", 540, WheelY - Radius - 10, 110, 110, Palette.Ink, Sprites.Icon("pointer"));

        var spin = Ui.Button(t, "Spin", 540, 1380, 480, 150, Palette.Primary, null, "Spin", wheel.OnClick_SpinButton);
        wheel.spinButton = spin.gameObject;
        var badge = Ui.Panel(spin.transform, "Advert", 735, 1320, 84, 84, Palette.Accent, Sprites.Round);
        Ui.Panel(badge.transform, "Advert icon", 739, 1320, 44, 44, Color.white, Sprites.Icon("play"));
        wheel.vidIcon = badge.gameObject;
        wheel.NoThanksButton = Ui.Button(t, "No thanks", 540, 1560, 360, 110, Palette.Secondary, null, "Close", wheel.OnClick_NoThanks,
            Palette.Ink).gameObject;

        var (claim, claimCard) = MenuParts.Dialog(panel.transform, "Claim dialog", 960, 760, 700, "You won");
        Ui.Panel(claimCard.transform, "Bulb", 540, 860, 130, 130, Palette.Gold, Sprites.Icon("hint"));
        wheel.RewardTxt = Ui.Label(claimCard.transform, "Reward", "", 540, 995, 600, 100, 80, Palette.Right);
        Ui.Button(claimCard.transform, "Claim", 540, 1170, 400, 130, Palette.Primary, "check", "Claim", wheel.OnClickClaimBtn);
        claim.SetActive(false);
        wheel.ClaimPanel = claim;
        panel.SetActive(false);
        menu.spinPanel = panel;
        return MenuParts.PopOnOpen(card, menu.OpenSpinWheel);
    }

    // At the disc's angle (clockwise from the top) and distance, upright when that side is at the top.
    static void Radial(Transform t, float degrees, float radiusPx)
    {
        float a = degrees * MathF.PI / 180f;
        t.localPosition = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * Ui.Px(radiusPx);
        t.localRotation = -degrees;
    }

    static GameObject Disc(Transform parent)
    {
        var disc = Ui.Rect(parent, "Wheel disc", 540, WheelY, 2 * Radius, 2 * Radius);
        float sweep = 360f / Prizes.Length;
        for (int i = 0; i < Prizes.Length; i++)
        {
            var sector = Ui.Panel(disc.transform, "Sector", 540, WheelY, 2 * Radius, 2 * Radius,
                Prizes[i] == 3 ? Palette.Accent : Faces[i % Faces.Length], Sprites.Disc);
            sector.fillMethod = FillMethod.Radial360;
            sector.fillAmount = 1f / Prizes.Length;
            // The sweep starts straight up and runs clockwise; centre it on its prize's direction.
            sector.transform.localRotation = -(i * sweep - sweep / 2f);

            // The prize reads as a number of bulbs: the number outside, a bulb nearer the hub.
            var ink = i % 2 == 1 ? Palette.Ink : Color.white;
            var number = Ui.Label(disc.transform, "Prize", Prizes[i].ToString(CultureInfo.InvariantCulture), 540, WheelY, 120, 90, 80, ink);
            var bulb = Ui.Panel(disc.transform, "Prize bulb", 540, WheelY, 70, 70, ink, Sprites.Icon("hint"));
            Radial(number.transform, i * sweep, Radius * 0.72f);
            Radial(bulb.transform, i * sweep, Radius * 0.47f);
        }
        return disc;
    }
}
