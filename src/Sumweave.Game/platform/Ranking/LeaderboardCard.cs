/*
 * Builds the leaderboard popup from a full-screen veil with the card as its child. The veil is the
 * root that Show returns, so its lifetime is the popup's: a caller can tell from it whether the
 * popup is still open.
 */
using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Game.Presentation;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform.Ranking;

/// <summary>The leaderboard popup: a card on the veil with the rank and a close button.</summary>
public static class LeaderboardCard
{
    public const string Title = "Leaderboard";
    public const string RankCaption = "Your rank";

    /// <summary>"#1,234".</summary>
    public static string RankText(int rank) => "#" + rank.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Opens the popup over the whole scene; its close button removes it.</summary>
    public static GameObject Show(int rank)
    {
        var veil = Ui.Panel(null, "Leaderboard popup", 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        veil.raycastTarget = true;
        // Children take canvas coordinates, not offsets from the card: it spans y 610 to 1310 (960
        // ± 350), so the button centred on 1202 ends at 1262, inside it.
        var card = Ui.Panel(veil.transform, "Card", 540, 960, 840, 700, Palette.Paper, Sprites.Card).transform;
        Ui.Panel(card, "Icon", 540, 700, 120, 120, Palette.Gold, Sprites.Icon("leaderboard"));
        Ui.Label(card, "Title", Title, 540, 810, 744, 80, 64, Palette.Ink);
        Ui.Label(card, "Caption", RankCaption, 540, 885, 744, 50, 40, Palette.Ink.WithAlpha(0.7f));
        Ui.Label(card, "Rank", RankText(rank), 540, 990, 744, 120, 96, Palette.Primary);
        // Destroying the veil takes the card with it and lets SimulatedLeaderboard.ShowOnly open a
        // new popup.
        Ui.Button(card, "Close", 540, 1202, 480, 120, Palette.Primary, null, "Close", () => GameObject.Destroy(veil.gameObject));
        card.gameObject.AddComponent<SimplePopupAnimation>().playOnAwake = true;
        PanelKeys.Wire(veil.gameObject);
        Scenes.LayoutFit.ToCanvas(veil.gameObject);
        return veil.gameObject;
    }
}
