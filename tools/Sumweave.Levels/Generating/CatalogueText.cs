/*
 * Builds the catalogue JSON piece by piece in one StringBuilder, keeping the caller's order of
 * modes and paths and passing the caller's strings through LevelText.Quote, which escapes them.
 */
using System.Text;

namespace Sumweave.Levels.Generating;

/// <summary>Writes catalogue.json: the hand-made tutorial, every mode's files in order, and the twelve trophies.</summary>
public static class CatalogueText
{
    /// <summary>
    /// Array order is trophy order, and each name, lower-cased, also ends that month's unlocked and
    /// calendar values.
    /// </summary>
    private static readonly string[] Months =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public static string Json(string tutorial, IReadOnlyList<(string mode, IReadOnlyList<string> paths)> modes)
    {
        var text = new StringBuilder();
        text.Append("{ \"tutorial\": ").Append(LevelText.Quote(tutorial)).Append(",\n");
        foreach (var (mode, paths) in modes)
        {
            var indent = new string(' ', mode.Length + 7);
            // Four paths to a line: nine paths give lines of 4, 4 and 1.
            var lines = paths.Chunk(4).Select(chunk => string.Join(", ", chunk.Select(LevelText.Quote)));
            // The trailing comma is valid even after the last mode, because "trophies" follows.
            text.Append("  ").Append(LevelText.Quote(mode)).Append(": [ ").Append(string.Join(",\n" + indent, lines)).Append(" ],\n");
        }
        text.Append("  \"trophies\": [\n");
        text.Append(string.Join(",\n", Months.Select(month =>
            $"    {{ \"month\": \"{month}\", \"locked\": \"trophy-locked\", \"unlocked\": \"trophy-{month.ToLowerInvariant()}\", \"calendar\": \"calendar-{month.ToLowerInvariant()}\" }}")));
        text.Append(" ] }\n");
        return text.ToString();
    }
}
