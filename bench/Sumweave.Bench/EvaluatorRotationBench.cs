using System.Data;
using BenchmarkDotNet.Attributes;
using NCalc;
using Sumweave.Game.Puzzle;

namespace Sumweave.Bench;

/// <summary>
/// A dozen sides taken from the shipped levels, evaluated in turn (as a win check goes from equation to
/// equation), so no evaluator sees the same text twice in a row. Figures are per side.
/// </summary>
[MemoryDiagnoser, ShortRunJob]
public class EvaluatorRotationBench
{
    const int Count = 12;

    static readonly string[] LevelSides =
    [
        "16+6",     // hard-001
        "12*4",     // hard-002
        "18*2",     // hard-003
        "18+2",     // hard-004
        "22-10",    // hard-005
        "16%7",     // expert-001
        "9%7*5",    // expert-002
        "3*8",      // expert-003
        "20/5",     // expert-003
        "14*7%10",  // expert-004
        "5*5",      // medium-001
        "4*3",      // medium-002
    ];

    private readonly DataTable table = new();

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public double Sumweave()
    {
        double sum = 0;
        foreach (var side in LevelSides) sum += ExpressionEvaluator.EvaluateExpression(side);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public object? NCalcCached()
    {
        object? last = null;
        foreach (var side in LevelSides) last = new Expression(side).Evaluate();
        return last;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public object? NCalcUncached()
    {
        object? last = null;
        foreach (var side in LevelSides) last = new Expression(side, ExpressionOptions.NoCache).Evaluate();
        return last;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public object? DataTableCompute()
    {
        object? last = null;
        foreach (var side in LevelSides) last = table.Compute(side, "");
        return last;
    }
}
