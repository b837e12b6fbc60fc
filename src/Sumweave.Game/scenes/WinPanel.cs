using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The win panel (canvas px): title, the mode, level and time, the snapshot of the solved board at a
/// size where its numbers still read, then replay and next, the three-hint offer and share.
/// </summary>
internal static class WinPanel
{
    /// <summary>The snapshot's scale on the card: a Legend board's numbers stay about 24 px tall.</summary>
    const float SnapshotScale = 0.4f;

    public static void Build(GameManager gm)
    {
        var (panel, top) = Ui.Sheet("Win panel", 1380, "Solved!");
        var t = panel.transform;
        t.Find("Title")!.GetComponent<Text>()!.color = Palette.Right;

        gm.difficultyTxt = Stat(t, "Mode", 250, top + 190);
        gm.levelNoTxt = Stat(t, "Level", 540, top + 190);
        gm.timeTxt = Stat(t, "Time", 830, top + 190);

        float w = GameManager.SnapshotWidth * SnapshotScale, h = GameManager.SnapshotHeight * SnapshotScale;
        float y = top + 270 + h / 2f;
        Ui.Panel(t, "Snapshot frame", 540, y, w + 24, h + 24, Palette.FixedCell, Sprites.Card);
        gm.lvlWinImage = Ui.Panel(t, "Snapshot", 540, y, w, h, Color.white, Sprites.Plain);

        float row1 = top + 270 + h + 90, row2 = row1 + 140;
        Ui.Button(t, "Replay", 300, row1, 400, 130, Palette.Secondary, "back", "Replay", gm.ReplayOnGameWin, Palette.Ink);
        Ui.Button(t, "Next", 780, row1, 400, 130, Palette.Primary, "play", "Next", gm.GameNextLvl);
        var offer = Ui.Button(t, "Win hint offer", 300, row2, 400, 120, Palette.Accent, "play", "+3 Hints", gm.ClickOnWinHintBtn);
        offer.transform.Find("Caption")!.GetComponent<Text>()!.fontSize = Ui.Px(44);
        var share = Ui.Button(t, "Share", 780, row2, 400, 120, Palette.Secondary, "share", "Share", gm.OnClick_Sharing, Palette.Ink);
        var (icon, plus) = Ui.Badge(share.transform, "Share hint", 958, row2 - 52, Palette.Accent);
        plus.text = "+1";
        gm.hintShareIcon = icon;
        gm.WinPanelObj = panel;
    }

    static Text Stat(Engine.Core.Transform parent, string caption, float x, float y)
    {
        Ui.Label(parent, caption + " caption", caption, x, y - 34, 280, 40, 32, Palette.Ink.WithAlpha(0.6f));
        return Ui.Label(parent, caption, "", x, y + 18, 280, 56, 48, Palette.Ink);
    }
}
