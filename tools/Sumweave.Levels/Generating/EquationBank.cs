using System.Globalization;
using Sumweave.Game.Puzzle;

namespace Sumweave.Levels.Generating;

/// <summary>
/// Every equation a profile allows at one point of its ramp, listed once and indexed by the numbers
/// they contain, so a crossing that must hold 12 picks from the equations with a 12 in them instead
/// of guessing. Each one is confirmed by the game's evaluator, so no board can hold an equation the
/// game would mark wrong.
/// </summary>
public sealed class EquationBank
{
    private static readonly Dictionary<(Profile, int, int), EquationBank> Cache = [];

    private readonly Dictionary<(bool isLong, bool flipped, string number), List<(Equation equation, int position)>> byNumber = [];

    private EquationBank(Profile profile, int maxSum, int maxFactor)
    {
        var forward = new List<Equation>();
        foreach (var op in profile.operators)
            forward.AddRange(Short(op, maxSum, maxFactor));
        if (profile.longShare.last > 0)
            forward.AddRange(Long(profile, maxSum));
        foreach (var equation in forward)
        {
            Add(equation, false);
            if (profile.flipShare > 0)
                Add(Flipped(equation), true);
        }
        shortEquations = forward.Where(e => !e.isLong).ToList();
        longEquations = forward.Where(e => e.isLong).ToList();
    }

    public IReadOnlyList<Equation> shortEquations { get; }

    public IReadOnlyList<Equation> longEquations { get; }

    /// <summary>The bank for a profile at ramp position <paramref name="t"/>; banks are built once.</summary>
    public static EquationBank For(Profile profile, double t)
    {
        var key = (profile, profile.maxSum.RoundedAt(t), profile.maxFactor.RoundedAt(t));
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var bank))
                Cache[key] = bank = new EquationBank(profile, key.Item2, key.Item3);
            return bank;
        }
    }

    /// <summary>The equations holding <paramref name="number"/>, with where it stands in each.</summary>
    public IReadOnlyList<(Equation equation, int position)> With(string number, bool isLong, bool flipped) =>
        byNumber.GetValueOrDefault((isLong, flipped, number)) ?? [];

    private void Add(Equation equation, bool flipped)
    {
        foreach (var position in equation.numberPositions)
        {
            var key = (equation.isLong, flipped, equation.tokens[position]);
            if (!byNumber.TryGetValue(key, out var list))
                byNumber[key] = list = [];
            list.Add((equation, position));
        }
    }

    private static IEnumerable<Equation> Short(char op, int maxSum, int maxFactor)
    {
        switch (op)
        {
            case '+':
                for (int a = 1; a < maxSum; a++)
                    for (int b = 1; a + b <= maxSum; b++)
                        yield return Make(false, a, "+", b, a + b);
                break;
            case '-':
                for (int a = 2; a <= maxSum; a++)
                    for (int b = 1; b < a; b++)
                        yield return Make(false, a, "-", b, a - b);
                break;
            case 'x':
                for (int a = 2; a <= maxFactor; a++)
                    for (int b = 2; b <= maxFactor; b++)
                        yield return Make(false, a, "x", b, a * b);
                break;
            case '/':
                for (int b = 2; b <= maxFactor; b++)
                    for (int c = 2; c <= maxFactor; c++)
                        yield return Make(false, b * c, "/", b, c);
                break;
            case '%':
                for (int a = 5; a <= maxSum; a++)
                    for (int b = 2; b <= Math.Min(9, a - 1); b++)
                        if (a % b != 0)
                            yield return Make(false, a, "%", b, a % b);
                break;
        }
    }

    // a op b op c = d over small numbers, kept when d is a whole number from 1 to maxSum.
    private static IEnumerable<Equation> Long(Profile profile, int maxSum)
    {
        var ops = profile.operators.Where(op => op != '%').Select(op => op.ToString()).ToArray();
        for (int a = 1; a <= profile.longOperand; a++)
            foreach (var p in ops)
                for (int b = 1; b <= profile.longOperand; b++)
                    foreach (var q in ops)
                        for (int c = 1; c <= profile.longOperand; c++)
                        {
                            if ((p == "x" || p == "/") && b == 1 || (q == "x" || q == "/") && c == 1)
                                continue; // "x 1" and "/ 1" teach nothing
                            if (!DividesEvenly(a, p, b, q, c))
                                continue; // 1/7x7 = 1 holds, but only to fifteen digits
                            var side = $"{a}{p}{b}{q}{c}";
                            if (!ExpressionEvaluator.TryEvaluate(side, out double d) || d != Math.Floor(d) || d < 1 || d > maxSum)
                                continue;
                            yield return Make(true, a, p, b, q, c, (int)d);
                        }
    }

    // Every "/" of a op b op c leaves no remainder, read the way the evaluator groups it.
    private static bool DividesEvenly(int a, string p, int b, string q, int c)
    {
        if (p == "/" && a % b != 0)
            return false;
        if (q != "/")
            return true;
        int dividend = p == "x" ? a * b : p == "/" ? a / b : b;
        return dividend % c == 0;
    }

    private static Equation Make(bool isLong, params object[] parts)
    {
        var tokens = new List<string>();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i == parts.Length - 1)
                tokens.Add("=");
            tokens.Add(Convert.ToString(parts[i], CultureInfo.InvariantCulture)!);
        }
        var equation = new Equation([.. tokens], isLong);
        if (!ExpressionEvaluator.IsEquationCorrect(string.Concat(equation.tokens)))
            throw new InvalidOperationException($"the bank made a false equation: {string.Concat(equation.tokens)}");
        return equation;
    }

    private static Equation Flipped(Equation equation)
    {
        int equals = Array.IndexOf(equation.tokens, "=");
        return equation with { tokens = [.. equation.tokens[(equals + 1)..], "=", .. equation.tokens[..equals]] };
    }
}
