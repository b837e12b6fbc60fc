using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The win panel (canvas px): title, the mode, level and time, the solved board from the snapshot,
/// then replay and next, the three-hint offer and share.
/// </summary>
internal static class WinPanel
{
    const float BoardTop = 210, BoardBottom = 1260;
    /// <summary>Canvas px of paper kept above and below the board area, so that a tall board never touches the frame.</summary>
    public const float BoardMargin = 24;
    /// <summary>The snapshot's scale on the card: a Legend board's numbers stay about 42 px tall.</summary>
    const float SnapshotScale = 0.70f;

    /// <summary>
    /// The snapshot camera looks down the canvas so that the bottom of its 1920 px view is the bottom of
    /// the board area and its margin; the win image then shows only that bottom part, the board, large
    /// enough to read.
    /// </summary>
    public static Camera SnapshotCamera()
    {
        var cam = new Engine.Core.GameObject("Snapshot Camera").AddComponent<Camera>();
        cam.backgroundColor = Palette.Paper;
        cam.transform.position = Ui.At(540, BoardBottom + BoardMargin - GameManager.SnapshotHeight / 2f);
        // A landscape snapshot is the board area's height, its left edge at the board area's: the card
        // shows its left part (LandscapeAcross), the board without the columns beside it.
        if (LayoutFit.Landscape)
        {
            var (centre, shown) = (GameLayout.Landscape.board.boardCentre, LandscapeShown);
            cam.transform.position = new System.Numerics.Vector3(centre.X - shown.X / 2f + LandscapeViewWidth / 2f, centre.Y, 0);
            cam.orthographicSize = shown.Y / 2f;
        }
        cam.enabled = false;
        return cam;
    }

    /// <summary>Canvas px of paper round the landscape board area: all there is between it and the canvas's top and the banner.</summary>
    const float LandscapeMargin = 10;

    /// <summary>World units of a landscape snapshot's shown part: the board area and its margin.</summary>
    static System.Numerics.Vector2 LandscapeShown =>
        GameLayout.Landscape.board.boardArea + new System.Numerics.Vector2(2 * LandscapeMargin / Engine.Platform.CanvasSize.Landscape.PixelsPerUnit);

    static float LandscapeViewWidth => LandscapeShown.Y * GameManager.SnapshotWidth / GameManager.SnapshotHeight;

    /// <summary>The share of a landscape snapshot's width that is shown.</summary>
    static float LandscapeAcross => Math.Min(1f, LandscapeShown.X / LandscapeViewWidth);

    public static void Build(GameManager gm)
    {
        // Portrait shows the bottom part of a portrait snapshot (the board area); landscape the left part
        // of a landscape snapshot (the board area), as wide as the portrait one, and the card is shorter by the difference.
        float w = 1080 * SnapshotScale, h = 1920 * SnapshotScale;
        float shown = (BoardBottom - BoardTop + 2 * BoardMargin) / 1920f;
        const float portraitShown = (BoardBottom - BoardTop + 2 * BoardMargin) * SnapshotScale;
        float across = LayoutFit.Landscape ? LandscapeAcross : 1f;
        if (LayoutFit.Landscape)
        {
            w /= across;
            (h, shown) = (w * GameManager.SnapshotHeight / GameManager.SnapshotWidth, 1f);
        }
        var (panel, card, top) = Ui.Sheet("Win panel", 1380 - portraitShown + shown * h, "Solved!");
        var t = card.transform;
        t.Find("Title")!.GetComponent<Text>()!.color = Palette.Right;
        GamePanels.Pops(card);

        gm.difficultyTxt = Stat(t, "Mode", 250, top + 190);
        gm.levelNoTxt = Stat(t, "Level", 540, top + 190);
        gm.timeTxt = Stat(t, "Time", 830, top + 190);

        float boardY = top + 260 + shown * h / 2f;
        Ui.Panel(t, "Snapshot frame", 540, boardY, across * w + 24, shown * h + 24, Palette.FixedCell, Sprites.Card);
        // The shown part of the snapshot is centred on the card: its left part in landscape, its bottom part in portrait.
        gm.lvlWinImage = Ui.Panel(t, "Snapshot", 540 + w * (1 - across) / 2f, boardY - h * (1 - shown) / 2f, w, h, Color.white, Sprites.Plain);
        gm.lvlWinImage.fillMethod = LayoutFit.Landscape ? FillMethod.Horizontal : FillMethod.Vertical;
        gm.lvlWinImage.fillAmount = LayoutFit.Landscape ? across : shown;

        // Two columns as wide as the snapshot's frame, inside the card's padding.
        float row1 = top + 260 + shown * h + 100, row2 = row1 + 140;
        const float left = 333, right = 747, width = 390;
        Ui.Button(t, "Replay", left, row1, width, 130, Palette.Secondary, "back", "Replay", gm.ReplayOnGameWin, Palette.Ink);
        var next = Ui.Button(t, "Next", right, row1, width, 130, Palette.Primary, "play", "Next", gm.GameNextLvl);
        Ui.Button(t, "Win hint offer", left, row2, width, 120, Palette.Accent, "play", "+3 Hints", gm.ClickOnWinHintBtn, captionPx: 44);
        var share = Ui.Button(t, "Share", right, row2, width, 120, Palette.Secondary, "share", "Share", gm.OnClick_Sharing, Palette.Ink);
        var (icon, plus) = Ui.Badge(share.transform, "Share hint", right + width / 2f - 22, row2 - 52, Palette.Accent);
        plus.text = "+1";
        gm.hintShareIcon = icon;
        gm.WinPanelObj = panel;
        // Going on is what a player most likely wants after a win.
        FocusScope.Add(panel, null).firstFocus = next;
    }

    static Text Stat(Engine.Core.Transform parent, string caption, float x, float y)
    {
        Ui.Label(parent, caption + " caption", caption, x, y - 34, 280, 40, 32, Palette.Ink.WithAlpha(0.6f));
        return Ui.Label(parent, caption, "", x, y + 18, 280, 56, 48, Palette.Ink);
    }
}
