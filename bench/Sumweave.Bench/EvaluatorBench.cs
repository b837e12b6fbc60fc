using System.Data;
using BenchmarkDotNet.Attributes;
using NCalc;
using Sumweave.Game.Puzzle;

namespace Sumweave.Bench;

/// <summary>
/// Evaluating one equation side: ours against NCalc (with its parse cache, so on text it has seen, and
/// with the cache off, which is what any text it has not seen costs) and DataTable.Compute on the same
/// text. Integer sides look like those of real levels; fractional sides take the 15-digit round trip.
/// The job is part of the benchmark, so the command in the README gives the same kind of run.
/// </summary>
[MemoryDiagnoser, ShortRunJob]
public class EvaluatorBench
{
    public static IEnumerable<string> Sides =>
    [
        // integer results
        "3*4", "12-5", "2+3*4", "18/3", "7%3", "45-9*4",
        // fractional results
        "0.1+0.2", "7/2", "1/3+0.25",
    ];

    private readonly DataTable table = new();

    [ParamsSource(nameof(Sides))]
    public string Side { get; set; } = "";

    [Benchmark(Baseline = true)]
    public double Sumweave() => ExpressionEvaluator.EvaluateExpression(Side);

    [Benchmark]
    public object? NCalcCached() => new Expression(Side).Evaluate();

    [Benchmark]
    public object? NCalcUncached() => new Expression(Side, ExpressionOptions.NoCache).Evaluate();

    [Benchmark]
    public object DataTableCompute() => table.Compute(Side, "");
}
