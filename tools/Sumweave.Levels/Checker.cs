using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels.Generating;
using Sumweave.Levels.Solving;

namespace Sumweave.Levels;

/// <summary>
/// The level tool's command line. "check" checks level files, or the default catalogue and every level it
/// lists, and proves with the solver that each level has exactly one solution; it prints one line per
/// level, the count and difficulty range of each mode, and a summary. "generate" rewrites the shipped
/// levels from a seed. Exit codes: 0 all good, 1 something failed, 2 usage error.
/// </summary>
public sealed class Checker(TextWriter output, TextWriter error)
{
    private const string Usage = """
        usage: Sumweave.Levels check [FILES]
               Sumweave.Levels generate --seed N [--out FOLDER]
          check           check the default catalogue and every level it lists
          check FILES...  check the given level files
          generate        rewrite every mode's levels and catalogue.json from seed N
                          (default FOLDER: content/levels of the repository around the current folder)
        """;

    /// <summary>Runs the command line; returns the exit code.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == "generate")
            return RunGenerate(args.Skip(1).ToList());
        if (args.Count == 0 || args[0] != "check")
            return Fail(args.Count == 0 ? "no command given" : $"unknown command \"{args[0]}\"");
        var report = args.Count == 1 ? LevelCatalogue.Check(LevelCatalogue.DefaultPath) : CheckFiles(args.Skip(1));
        var faults = new List<string>();
        var difficulty = new Dictionary<string, int>();
        var firstBySignature = new Dictionary<string, string>();
        foreach (var entry in report.levels)
        {
            var fault = entry.error ?? Prove(entry.path, entry.level!, difficulty, firstBySignature);
            output.WriteLine(fault == null ? $"ok   {entry.path}  {Describe(entry.level!)}, difficulty {difficulty[entry.path]}" : $"FAIL {fault}");
            if (fault != null)
                faults.Add(entry.path);
        }
        foreach (var problem in report.problems)
            output.WriteLine($"FAIL {problem}");
        foreach (var (mode, paths) in report.modes ?? [])
            output.WriteLine(ModeLine(mode, paths, difficulty));
        var summary = $"{Count(report.levels.Count, "level")}, {faults.Count} failed";
        output.WriteLine(report.problems.Count == 0 ? summary : $"{summary}, {Count(report.problems.Count, "catalogue problem")}");
        return faults.Count == 0 && report.problems.Count == 0 ? 0 : 1;
    }

    // Exactly one solution, and no other level with the same board and tray.
    private static string? Prove(string path, LevelData level, Dictionary<string, int> difficulty, Dictionary<string, string> firstBySignature)
    {
        var result = Solver.Count(level);
        if (SolutionFault(path, result) is { } fault)
            return fault;
        var signature = LevelSignature.Of(level);
        if (!firstBySignature.TryAdd(signature, path))
            return $"{path}: the same board and tray as {firstBySignature[signature]}";
        difficulty[path] = Difficulty.Of(level, result);
        return null;
    }

    /// <summary>What is wrong with a level's solutions in the tool's words (the file, then the fault), or null when it has exactly one.</summary>
    public static string? SolutionFault(string path, SolverResult result)
    {
        if (!result.complete)
            return $"{path}: the solver gave up after {result.effort:N0} placements; a level must be small enough to prove it has exactly one solution";
        if (result.solutions == 0)
            return $"{path}: no arrangement of the tray's tiles makes every equation hold";
        if (result.solutions > 1)
            return $"{path}: {result.solutions} arrangements of the tray's tiles make every equation hold; a level needs exactly one";
        return null;
    }

    private static string ModeLine(string mode, IReadOnlyList<string> paths, Dictionary<string, int> difficulty)
    {
        var name = DifficultyTable.All.FirstOrDefault(profile => profile.folder == mode)?.mode ?? mode;
        var scores = paths.Where(difficulty.ContainsKey).Select(path => difficulty[path]).ToList();
        var range = scores.Count == 0 ? "" : $", difficulty {scores.Min()} to {scores.Max()}";
        return $"{name}: {Count(paths.Count, "level")}{range}";
    }

    private int RunGenerate(List<string> args)
    {
        var seedAt = args.IndexOf("--seed");
        var outAt = args.IndexOf("--out");
        if (seedAt < 0 || seedAt + 1 >= args.Count || !ulong.TryParse(args[seedAt + 1], out var seed) || (outAt >= 0 && outAt + 1 >= args.Count))
            return Fail("generate needs --seed N (a whole number from 0)");
        var folder = outAt >= 0 ? args[outAt + 1] : SourceFolder();
        if (folder == null || !File.Exists(Path.Combine(folder, "catalogue.json")))
            return Fail("no content/levels/catalogue.json found here or above; give --out FOLDER");
        Generate.Write(folder, seed, output);
        return 0;
    }

    // The repository's content/levels, found from the current folder upwards.
    private static string? SourceFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "levels");
            if (File.Exists(Path.Combine(candidate, "catalogue.json")) && File.Exists(Path.Combine(dir.FullName, "Sumweave.slnx")))
                return candidate;
        }
        return null;
    }

    private int Fail(string message)
    {
        error.WriteLine(message);
        error.WriteLine(Usage);
        return 2;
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
