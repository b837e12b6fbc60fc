using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta.Statistics;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The "Statistics" panel: a card on the veil with, per mode, its name, solved count, best and
/// median time and a bar chart of the last 30 times (the best in the right-answer teal), or
/// "No solves yet". Escape or the close button closes it.
/// </summary>
public static class StatisticsPanel
{
    const float Top = 330, RowHeight = 240, ChartLeft = 130, ChartWidth = 820;

    /// <summary>Builds the panel hidden; its close button hides it.</summary>
    public static GameObject Build()
    {
        var veil = Ui.Panel(null, "Statistics panel", 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        veil.raycastTarget = true;
        var card = Ui.Panel(veil.transform, "Card", 540, 950, 980, 1660, Palette.Paper, Sprites.Card);
        card.raycastTarget = true;
        var t = card.transform;
        Ui.Label(t, "Title", "Statistics", 540, 220, 700, 90, 64, Palette.Ink);
        var panel = veil.gameObject;
        var close = Ui.Button(t, "Close", 940, 220, 110, 110, Palette.Secondary, "cross", null, () => panel.SetActive(false), Palette.Ink);

        var view = veil.gameObject.AddComponent<StatisticsView>();
        int n = SolveStatistics.Modes.Length;
        view.summaries = new Text[n];
        view.emptyNotes = new Text[n];
        view.bars = new Image[n][];
        view.baselines = new float[n];
        for (int row = 0; row < n; row++) Row(t, view, row, Top + row * RowHeight);

        FocusScope.Add(panel, close);
        panel.SetActive(false);
        return panel;
    }

    static void Row(Transform card, StatisticsView view, int row, float y)
    {
        var name = SolveStatistics.Modes[row].name;
        Ui.Label(card, name, name, 130 + 200, y, 400, 60, 48, Palette.Ink, TextAlignment.Left);
        view.summaries[row] = Ui.Label(card, name + " summary", "", 540, y + 48, 820, 44, 32, Palette.Ink.WithAlpha(0.7f), TextAlignment.Left);
        float baseline = y + 70 + StatisticsView.ChartHeight;
        view.baselines[row] = baseline;
        Ui.Panel(card, name + " chart", 540, baseline - StatisticsView.ChartHeight / 2f + 4, ChartWidth + 24, StatisticsView.ChartHeight + 24,
            Palette.FixedCell.WithAlpha(0.5f), Sprites.TrayArea);
        view.emptyNotes[row] = Ui.Label(card, name + " empty", "No solves yet", 540, baseline - StatisticsView.ChartHeight / 2f, 700, 50, 40,
            Palette.Ink.WithAlpha(0.55f));
        float pitch = ChartWidth / SolveStatistics.RecentCount;
        var bars = new Image[SolveStatistics.RecentCount];
        for (int i = 0; i < bars.Length; i++)
            bars[i] = Ui.Panel(card, $"{name} bar {i + 1}", ChartLeft + pitch * (i + 0.5f), baseline - StatisticsView.MinBar / 2f,
                pitch - 8, StatisticsView.MinBar, Palette.Primary, Sprites.Bar);
        view.bars[row] = bars;
    }
}
