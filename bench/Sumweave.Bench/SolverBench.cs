using BenchmarkDotNet.Attributes;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Puzzle.Levels.Solving;
using Sumweave.Levels.Generating;

namespace Sumweave.Bench;

/// <summary>
/// The level tool's solver on shipped Legend levels (the full count, as "check" runs it), and the
/// generator making a run of Progression levels (equation banks are built once per process, as in
/// "generate").
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SolverBench
{
    LevelData last = null!;
    LevelData hardest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var legend = LevelCatalogue.Load(LevelCatalogue.DefaultPath).expert;
        last = legend[^1];
        hardest = legend.MaxBy(level => Solver.Count(level).effort)!;
    }

    [Benchmark]
    public SolverResult SolveLastLegendLevel() => Solver.Count(last);

    [Benchmark]
    public SolverResult SolveMostBranchingLegendLevel() => Solver.Count(hardest);

    [Benchmark]
    public int GenerateHundredProgressionLevels() => LevelGenerator.Mode(DifficultyTable.Progression, 1, 100).Count;
}
