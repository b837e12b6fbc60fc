using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>
/// The "check" command: checks level files, or the default catalogue and every level it lists, printing one
/// line per level and a summary. Exit codes: 0 all good, 1 something failed, 2 usage error.
/// </summary>
public sealed class Checker(TextWriter output, TextWriter error)
{
    private const string Usage = """
        usage: Sumweave.Levels check [FILES]
          check           check the default catalogue and every level it lists
          check FILES...  check the given level files
        """;

    /// <summary>Runs the command line; returns the exit code.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || args[0] != "check")
        {
            error.WriteLine(args.Count == 0 ? "no command given" : $"unknown command \"{args[0]}\"");
            error.WriteLine(Usage);
            return 2;
        }
        var report = args.Count == 1 ? LevelCatalogue.Check(LevelCatalogue.DefaultPath) : CheckFiles(args.Skip(1));
        foreach (var entry in report.levels)
        {
            output.WriteLine(entry.level != null ? $"ok   {entry.path}  {Describe(entry.level)}" : $"FAIL {entry.error}");
        }
        foreach (var problem in report.problems)
        {
            output.WriteLine($"FAIL {problem}");
        }
        var failed = report.levels.Count(entry => entry.level == null);
        var summary = $"{report.levels.Count} levels, {failed} failed";
        output.WriteLine(report.problems.Count == 0 ? summary : $"{summary}, {Count(report.problems.Count, "catalogue problem")}");
        return report.errors.Count == 0 ? 0 : 1;
    }

    private static CatalogueReport CheckFiles(IEnumerable<string> paths)
    {
        var levels = paths.Select(path =>
        {
            try
            {
                return new CatalogueEntry(path, LevelFile.Load(path), null);
            }
            catch (LevelFormatException e)
            {
                return new CatalogueEntry(path, null, e.Message);
            }
        });
        return new CatalogueReport(levels.ToList(), []);
    }

    // Board size is columns x rows (width by height).
    private static string Describe(LevelData level) =>
        $"{level.name}  {level.columnCount}x{level.rowCount}, {Count(level.Slabs.Count, "equation")}, " +
        $"{Count(level.AnswerCells.Count, "answer")}, {Count(level.Tray.Count, "tile")}";

    private static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";
}
