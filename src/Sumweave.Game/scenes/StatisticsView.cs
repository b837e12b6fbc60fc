using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta.Statistics;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The statistics panel's moving parts: per mode its summary line, its bars (one per recent time,
/// oldest on the left, heights relative to the mode's slowest recent time) and the empty note.
/// It reads the store each time the panel opens.
/// </summary>
public sealed class StatisticsView : Behaviour
{
    /// <summary>Canvas pixels: the chart's height, and the least height a bar keeps.</summary>
    public const float ChartHeight = 100f, MinBar = 10f;

    public Text[] summaries = Array.Empty<Text>();
    public Text[] emptyNotes = Array.Empty<Text>();
    /// <summary>Per mode, the bars in chart order; their x and width are laid out, height is set here.</summary>
    public Image[][] bars = Array.Empty<Image[]>();
    /// <summary>Per mode, the canvas y of the chart's baseline.</summary>
    public float[] baselines = Array.Empty<float>();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        for (int row = 0; row < SolveStatistics.Modes.Length && row < bars.Length; row++)
        {
            var stats = SolveStatistics.Read(SolveStatistics.Modes[row].mode);
            bool empty = stats.solved == 0;
            emptyNotes[row].gameObject.SetActive(empty);
            summaries[row].text = empty ? "" :
                $"Solved {stats.solved}   Best {Clock(stats.best ?? 0)}   Median {Clock(stats.median ?? 0)}";
            float slowest = stats.recent.Count > 0 ? stats.recent.Max() : 0;
            for (int i = 0; i < bars[row].Length; i++)
            {
                var bar = bars[row][i];
                bool shown = i < stats.recent.Count;
                bar.gameObject.SetActive(shown);
                if (!shown) continue;
                float time = stats.recent[i];
                float h = slowest > 0 ? Math.Max(MinBar, ChartHeight * time / slowest) : MinBar;
                var at = Ui.At(0, baselines[row] - h / 2f);
                bar.transform.position = bar.transform.position with { Y = at.Y };
                bar.transform.size = bar.transform.size with { Y = Ui.Px(h) };
                bar.color = time <= (stats.best ?? 0) ? Palette.Right : Palette.Primary;
            }
        }
    }

    // As the stopwatch shows a time: whole minutes and two-digit seconds (floored, so 59.9 is "0:59").
    static string Clock(float seconds)
    {
        long whole = (long)Math.Floor((double)seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:0}:{whole % 60:00}");
    }
}
