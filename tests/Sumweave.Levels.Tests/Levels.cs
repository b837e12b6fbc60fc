using System.Text.Json;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels.Tests;

/// <summary>Small hand-built levels for the solver and the checker.</summary>
internal static class Levels
{
    public static string Json(string[] rows, string[] tray, string name = "case") =>
        JsonSerializer.Serialize(new { name, rows, tray, trayCells = Math.Max(7, tray.Length) });

    public static LevelData Parse(string[] rows, string[] tray) => LevelFile.Parse(Json(rows, tray), "case.json");

    /// <summary>The same board with another tray; a level file could not hold one that misses its answers.</summary>
    public static LevelData WithTray(LevelData level, string[] tray) =>
        new(level.name, level.source, level.rowCount, level.columnCount, level.Cells, level.Slabs, tray, Math.Max(tray.Length, level.trayCells));
}
