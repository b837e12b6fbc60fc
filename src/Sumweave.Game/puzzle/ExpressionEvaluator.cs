namespace Sumweave.Game.Puzzle;

// Checks the equations written on the board. Every equation is checked again after every tile
// landing, so the whole path is a hand-written parser over a span that computes while it
// parses (ExpressionParser.cs): no tokens, no tree, no strings, and no allocation unless a
// caller asks for an exception.
//
// Values stay exact 64-bit integers for as long as the operations allow, because players
// compare whole numbers and a double would blur large ones; "/" and decimal literals make a
// value real. Once a side is computed its value is printed with 15 significant digits and read
// back, so that rounding noise such as 0.1+0.2 = 0.30000000000000004 does not make a right
// equation wrong (FifteenDigits.cs gets the same double without the text where it can).
//
// Language of one side (anything else fails):
//   sum     := product (('+' | '-') product)*
//   product := signed (('*' | 'x' | '/' | '%') signed)*      'x' is the board's times sign
//   signed  := ('+' | '-')* atom                              binds tighter than any binary operator
//   atom    := number | '(' sum ')'
//   number  := digit+ ('.' digit+)?                           "5." and ".5" are rejected
// Spaces may stand between tokens but not inside a number ("1 2" fails). Only ASCII digits count.

/// <summary>Evaluates board equations such as "2+3x4=14".</summary>
public static class ExpressionEvaluator
{
    /// <summary><see cref="CheckEquation"/>: the equation still holds an empty cell ("Z").</summary>
    public const int Incomplete = 1;

    /// <summary><see cref="CheckEquation"/>: both sides evaluate to the same value.</summary>
    public const int Correct = 2;

    /// <summary><see cref="CheckEquation"/>: malformed, or the sides differ.</summary>
    public const int Wrong = 3;

    /// <summary>
    /// Evaluates one side of an equation.
    /// </summary>
    /// <exception cref="FormatException">The text is not a valid side, or it cannot be computed
    /// (remainder by zero or of a real number, integer overflow).</exception>
    public static double EvaluateExpression(string expression)
    {
        ArgumentNullException.ThrowIfNull(expression);
        if (!TryEvaluate(expression, out double value))
            throw new FormatException($"Cannot evaluate \"{expression}\".");
        return value;
    }

    /// <summary>
    /// Evaluates one side of an equation. Returns false, and sets <paramref name="value"/> to NaN,
    /// when the text is not a valid side or cannot be computed. Never throws and never allocates.
    /// </summary>
    public static bool TryEvaluate(ReadOnlySpan<char> expression, out double value)
    {
        Number number = ExpressionParser.Parse(expression);
        if (!number.IsValid)
        {
            value = double.NaN;
            return false;
        }
        value = FifteenDigits.Round(number);
        return true;
    }

    /// <summary>
    /// True when the text has exactly one "=" and both sides evaluate to the same double
    /// (NaN never equals anything). Any failure gives false; never throws.
    /// </summary>
    public static bool IsEquationCorrect(string equation)
    {
        ReadOnlySpan<char> text = equation; // null becomes empty, which is simply wrong
        int equals = text.IndexOf('=');
        if (equals < 0)
            return false;
        ReadOnlySpan<char> left = text[..equals], right = text[(equals + 1)..];
        if (right.Contains('='))
            return false;
        return TryEvaluate(left, out double l) && TryEvaluate(right, out double r) && l == r;
    }

    /// <summary>
    /// <see cref="Incomplete"/> (1) when the equation contains "Z" anywhere, else
    /// <see cref="Correct"/> (2) or <see cref="Wrong"/> (3).
    /// </summary>
    public static int CheckEquation(string equation)
    {
        if (equation.AsSpan().Contains('Z'))
            return Incomplete;
        return IsEquationCorrect(equation) ? Correct : Wrong;
    }
}
