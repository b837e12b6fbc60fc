using System.Text.Json;

namespace Sumweave.Game.Tests.Puzzle.Levels;

/// <summary>Writes level files for tests, and holds the small level that most cases start from.</summary>
internal static class LevelJson
{
    // Row 1: 3x4=12, column 3: 4+2=6, crossing at the answer cell expecting 4.
    public static readonly string[] CrossRows = ["3 x ?4 = 12", ". . + . .", ". . ?2 . .", ". . = . .", ". . 6 . ."];

    public static readonly string[] CrossTray = ["2", "4"];

    public static string Level(string[] rows, string[] tray, int? trayCells = null, string name = "fixture")
    {
        var fields = new Dictionary<string, object> { ["name"] = name, ["rows"] = rows, ["tray"] = tray };
        if (trayCells != null)
        {
            fields["trayCells"] = trayCells;
        }
        return JsonSerializer.Serialize(fields);
    }

    public static string Cross(int? trayCells = 7) => Level(CrossRows, CrossTray, trayCells);

    // The cross level with one row replaced.
    public static string CrossWithRow(int row, string text) => Level(CrossRows.Select((r, i) => i == row ? text : r).ToArray(), CrossTray, 7);
}
