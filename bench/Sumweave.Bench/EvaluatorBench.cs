using System.Data;
using BenchmarkDotNet.Attributes;
using Sumweave.Game.Puzzle;

namespace Sumweave.Bench;

/// <summary>
/// Evaluating one equation side: ours against NCalc and DataTable.Compute on the same text.
/// Integer sides look like those of real levels; fractional sides take the 15-digit round trip.
/// </summary>
[MemoryDiagnoser]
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
    public object? NCalc() => new NCalc.Expression(Side).Evaluate();

    [Benchmark]
    public object DataTableCompute() => table.Compute(Side, "");
}
