using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sumweave.Levels.Generating;

/// <summary>
/// Writes level files the way they are read by hand: one row string per board row, tokens padded so the
/// columns line up. Always "\n" line ends, so the bytes are the same on every system.
/// </summary>
public static class LevelText
{
    public static string Json(string name, IReadOnlyList<string[]> rows, IReadOnlyList<string> tray, int trayCells)
    {
        var widths = Enumerable.Range(0, rows[0].Length).Select(c => rows.Max(row => row[c].Length)).ToArray();
        var lines = rows.Select(row => Quote(string.Join(" ", row.Select((token, c) => token.PadRight(widths[c]))).TrimEnd()));
        var text = new StringBuilder();
        text.Append("{ \"name\": ").Append(Quote(name)).Append(",\n");
        text.Append("  \"rows\": [ ").Append(string.Join(",\n            ", lines)).Append(" ],\n");
        text.Append("  \"tray\": [ ").Append(string.Join(", ", tray.Select(Quote))).Append(" ],\n");
        text.Append("  \"trayCells\": ").Append(trayCells).Append(" }\n");
        return text.ToString();
    }

    /// <summary>Tray cells for a number of tiles: whole rows of seven.</summary>
    public static int TrayCells(int tiles) => Math.Max(1, (tiles + 6) / 7) * 7;

    // Level text is plain ASCII; the relaxed encoder leaves "+" as it is.
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static string Quote(string text) => JsonSerializer.Serialize(text, Plain);
}
