using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform;

/// <summary>The look of a full-screen advert: a dark veil that takes every press, and a card with the creative.</summary>
internal static class FullScreenAdLayout
{
    internal static GameObject Build(FullScreenAdKind kind, AdInfo info, Action close, Action learnMore,
        out (Button close, Text countdown, Image progress) parts)
    {
        var veil = Ui.Panel(null, "Advert", 540, 960, 1080, 1920, Palette.Ink.WithAlpha(0.94f), Sprites.Plain);
        veil.raycastTarget = true;
        var t = veil.transform;
        Ui.Panel(t, "Card", 540, 960, 960, 1500, Palette.Paper, Sprites.Card);
        Ui.Label(t, "Advertisement", "Advertisement", 330, 300, 480, 60, 32, Palette.Ink.WithAlpha(0.6f), TextAlignment.Left);
        var closeButton = Ui.Button(t, "Close advert", 880, 300, 200, 110, Palette.Secondary, null, "Close", close, Palette.Ink);

        var creative = kind switch
        {
            FullScreenAdKind.Rewarded => Palette.Right,
            FullScreenAdKind.AppOpen => Palette.Gold,
            _ => Palette.Primary,
        };
        Ui.Panel(t, "Creative", 540, 820, 840, 760, creative, Sprites.Card);
        Ui.Panel(t, "Creative icon", 540, 660, 220, 220, Palette.Paper, Sprites.Icon(kind == FullScreenAdKind.Rewarded ? "star" : "play"));
        Ui.Label(t, "Headline", "Puzzles that add up", 540, 860, 760, 90, 64, Palette.Paper);
        Ui.Label(t, "Network", "by " + info.NetworkName, 540, 950, 760, 60, 40, Palette.Paper.WithAlpha(0.85f));
        Ui.Label(t, "Kind", kind == FullScreenAdKind.Rewarded ? "Watch to the end for your reward" : "A short message from our sponsor",
            540, 1120, 760, 50, 32, Palette.Paper.WithAlpha(0.85f));

        Ui.Panel(t, "Progress track", 540, 1300, 840, 24, Palette.FixedCell, Sprites.Plain);
        var progress = Ui.Panel(t, "Progress", 540, 1300, 840, 24, Palette.Accent, Sprites.Plain);
        var countdown = Ui.Label(t, "Countdown", "", 540, 1370, 840, 60, 40, Palette.Ink);
        Ui.Button(t, "Learn more", 540, 1560, 560, 130, Palette.Primary, null, "Learn more", learnMore);
        parts = (closeButton, countdown, progress);
        // Keys stay on the advert (nothing plays under it); Escape is its close button, ignored as early as a click is.
        // The focus starts on nothing but the close, once it works: Enter pressed to move on never opens the advertiser.
        FocusScope.Add(veil.gameObject, closeButton).firstFocus = closeButton;
        Scenes.LayoutFit.ToCanvas(veil.gameObject);
        return veil.gameObject;
    }
}
