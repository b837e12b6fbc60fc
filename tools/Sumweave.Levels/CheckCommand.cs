/*
 * Turns a catalogue or a list of files into a printed verdict and an exit code. Run takes a report
 * of loaded levels and passes each one that loaded to Prove, which fills the dictionaries shared
 * by the rest of the class. The level lines and the mode lines read those dictionaries, so proving
 * has to come first. Faults of single levels and problems of the catalogue are counted apart, and
 * either kind makes the run fail.
 */
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Puzzle.Levels.Solving;
using Sumweave.Levels.Generating;
using Sumweave.Levels.Grading;

namespace Sumweave.Levels;

/// <summary>
/// "check": checks level files, or the default catalogue and every level it lists; proves with the solver
/// that each has exactly one solution and grades it as a person would solve it. One line per level, then
/// each mode's grade mix and difficulty range, and a summary.
/// </summary>
internal sealed class CheckCommand(TextWriter output)
{
    /// <summary>
    /// Keyed by path, like difficulty, and filled only for levels that pass Prove; having an entry
    /// here is what marks a level as graded.
    /// </summary>
    private readonly Dictionary<string, Technique> grades = [];
    private readonly Dictionary<string, int> difficulty = [];
    /// <summary>
    /// The first path seen with each solved board; it lives as long as the command, so duplicates
    /// are found across modes.
    /// </summary>
    private readonly Dictionary<string, string> firstBySignature = [];

    public int Run(IReadOnlyList<string> files)
    {
        var report = files.Count == 0 ? LevelCatalogue.Check(LevelCatalogue.DefaultPath) : CheckFiles(files);
        var failed = 0;
        foreach (var entry in report.levels)
        {
            // A load error wins and skips Prove, which needs a level. When fault is null, Prove
            // has stored the grade and difficulty that the next statement looks up.
            var fault = entry.error ?? Prove(entry.path, entry.level!);
            output.WriteLine(fault == null
                ? $"ok   {entry.path}  {Describe(entry.level!)}, grade {(int)grades[entry.path]}, difficulty {difficulty[entry.path]}"
                : $"FAIL {fault}");
            if (fault != null)
                failed++;
        }
        // Repeats is lazy, and the list is both printed and counted below, so it is built once
        // here.
        var problems = report.problems.Concat(Repeats(report)).ToList();
        foreach (var problem in problems)
            output.WriteLine($"FAIL {problem}");
        foreach (var (mode, paths) in report.modes ?? [])
            output.WriteLine(ModeLine(mode, paths));
        var summary = $"{Count(report.levels.Count, "level")}, {failed} failed";
        output.WriteLine(problems.Count == 0 ? summary : $"{summary}, {Count(problems.Count, "catalogue problem")}");
        return failed == 0 && problems.Count == 0 ? 0 : 1;
    }

    // Exactly one solution, and no other level with the same solved board.
    private string? Prove(string path, LevelData level)
    {
        // This comes before the signature is stored, so a level without exactly one solution never
        // claims a board and cannot make a later one fail as its copy.
        if (SolutionFault.Of(path, Solver.Count(level)) is { } fault)
            return fault;
        var signature = LevelSignature.Of(level);
        // The level checked first keeps the board; only the later one fails, with a message naming
        // the first.
        if (!firstBySignature.TryAdd(signature, path))
            return $"{path}: the same solved board as {firstBySignature[signature]} (turned or mirrored, whatever the gaps)";
        grades[path] = Grader.Grade(level).grade;
        difficulty[path] = Difficulty.Of(level, grades[path]);
        return null;
    }

    private static IEnumerable<string> Repeats(CatalogueReport report)
    {
        // Levels that failed to load are left out, but those that loaded and then failed Prove
        // still count towards the repeats.
        var levels = report.levels.Where(entry => entry.level != null).ToDictionary(entry => entry.path, entry => entry.level!);
        foreach (var (mode, paths) in report.modes ?? [])
            foreach (var (equation, times) in EquationRepeats.Over(paths.Where(levels.ContainsKey).Select(path => levels[path])))
                yield return $"{ModeName(mode)}: the equation {equation} stands {times} times; a mode holds one at most {EquationRepeats.MostTimes} times";
    }

    private string ModeLine(string mode, IReadOnlyList<string> paths)
    {
        var graded = paths.Where(grades.ContainsKey).ToList();
        if (graded.Count == 0)
            return $"{ModeName(mode)}: {Count(paths.Count, "level")}";
        // One count per technique in ascending order, zeros included: 5 levels of the first grade
        // and 2 of the third start "5/0/2".
        var mix = string.Join("/", Enum.GetValues<Technique>().Select(grade => graded.Count(path => grades[path] == grade)));
        int whatIf = graded.Count(path => grades[path] >= Technique.WhatIf);
        var scores = graded.Select(path => difficulty[path]).ToList();
        // The percentage is taken over graded levels, while the level count covers every listed
        // path, so the two differ when some levels failed. Min and Max need the early return
        // above, as they throw on an empty list.
        return $"{ModeName(mode)}: {Count(paths.Count, "level")}, grades 1-6 {mix}, a what if in {whatIf} ({100.0 * whatIf / graded.Count:0} %), difficulty {scores.Min()} to {scores.Max()}";
    }

    private static string ModeName(string mode) => DifficultyTable.All.FirstOrDefault(profile => profile.folder == mode)?.mode ?? mode;

    private static CatalogueReport CheckFiles(IEnumerable<string> paths)
    {
        // Arguments are evaluated from left to right, so Load has set faults by the time it is
        // passed on.
        var levels = paths.Select(path => new CatalogueEntry(path, LevelFiles.Load(path, out var faults), faults));
        return new CatalogueReport(levels.ToList(), []);
    }

    // Board size is columns x rows (width by height).
    private static string Describe(LevelData level) =>
        $"{level.name}  {level.columnCount}x{level.rowCount}, {Count(level.Slabs.Count, "equation")}, " +
        $"{Count(level.AnswerCells.Count, "answer")}, {Count(level.Tray.Count, "tile")}";

    private static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";
}
