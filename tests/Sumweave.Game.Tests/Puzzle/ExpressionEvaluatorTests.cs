/*
 * Pins down the equation language with hand-picked cases, from the verdict on a whole equation to
 * the value of a single side. CheckEquation classifies an equation as Correct, Wrong or
 * Incomplete, while EvaluateExpression and TryEvaluate compute one side and must agree on both
 * values and refusals. The remaining tests cover limits that a table of short strings does not
 * show: very long sign chains, deep nesting, the current culture and memory allocation. The
 * expected numbers depend on sides being rounded to 15 significant digits before they are
 * compared.
 */
using System.Globalization;
using Sumweave.Game.Puzzle;
using static Sumweave.Game.Puzzle.ExpressionEvaluator;

namespace Sumweave.Game.Tests.Puzzle;

public class ExpressionEvaluatorTests
{
    /// <summary>
    /// Two infinities of the same sign are equal, so 5/0=10/0 is right, but NaN never equals
    /// itself, so 0/0=0/0 is wrong. At the 15-digit limit 1000000000000005 rounds down like ...004,
    /// while ...006 rounds up, hence the Correct and the Wrong case. A Z anywhere gives Incomplete,
    /// even beside text that would otherwise be malformed, as in "aZ" or ")(Z".
    /// </summary>
    [Theory]
    // right
    [InlineData("3x4=12", Correct)]
    [InlineData("12=3x4", Correct)]
    [InlineData("2+3x4=14", Correct)]
    [InlineData("8/2=4", Correct)]
    [InlineData("7/2=3.5", Correct)]
    [InlineData("7%3=1", Correct)]
    [InlineData("-7%3=-1", Correct)]
    [InlineData("5/0=10/0", Correct)]
    [InlineData("0.1+0.2=0.3", Correct)]
    [InlineData("(1+2)x3=9", Correct)]
    [InlineData("2x-3=-6", Correct)]
    [InlineData("1 + 2 = 3", Correct)]
    [InlineData("6/3=2", Correct)]
    [InlineData("2.5x2=5", Correct)]
    [InlineData("9223372036854775807=9223372036854775807", Correct)]
    // one tie rule at the 15th digit: an integer side rounds as the double it is, like a real side
    [InlineData("1000000000000005=1000000000000005.0", Correct)]
    [InlineData("1000000000000015=1000000000000015.0", Correct)]
    [InlineData("1000000000000025=1000000000000025.0", Correct)]
    [InlineData("-1000000000000005=-1000000000000005.0", Correct)]
    [InlineData("999999999999999+6=1000000000000005.0", Correct)]
    [InlineData("1000000000000005=1000000000000004", Correct)]
    [InlineData("1000000000000005=1000000000000006", Wrong)]
    [InlineData("1000000000000025=1000000000000026", Wrong)]
    // wrong values
    [InlineData("2+3x4=20", Wrong)]
    [InlineData("7/2=3", Wrong)]
    [InlineData("5/0=-5/0", Wrong)]
    [InlineData("0/0=0/0", Wrong)]
    [InlineData("1/3=0.3333", Wrong)]
    // sides that cannot be computed
    [InlineData("5%0=0", Wrong)]
    [InlineData("7.5%2=1.5", Wrong)]
    [InlineData("(6/3)%2=0", Wrong)]
    [InlineData("9223372036854775807+1=0", Wrong)]
    [InlineData("99999999999999999999=1", Wrong)]
    // malformed
    [InlineData("1+2=3=3", Wrong)]
    [InlineData("5", Wrong)]
    [InlineData("=5", Wrong)]
    [InlineData("5=", Wrong)]
    [InlineData("=", Wrong)]
    [InlineData("", Wrong)]
    [InlineData("a=a", Wrong)]
    [InlineData("1+a=1", Wrong)]
    [InlineData("1..2=1", Wrong)]
    [InlineData(")(", Wrong)]
    [InlineData(")(=)(", Wrong)]
    [InlineData("(1+2=3", Wrong)]
    [InlineData("1+2)=3", Wrong)]
    [InlineData("3X4=12", Wrong)]
    [InlineData("1 2=12", Wrong)]
    // incomplete, however the rest looks
    [InlineData("1+Z=3", Incomplete)]
    [InlineData("Z", Incomplete)]
    [InlineData("1+2=3=Z", Incomplete)]
    [InlineData(")(Z", Incomplete)]
    [InlineData("aZ", Incomplete)]
    public void CheckEquation_ClassifiesEquations(string equation, int expected)
    {
        Assert.Equal(expected, CheckEquation(equation));
        // A bool cannot tell Incomplete from Wrong, so the two methods are compared only for the
        // other two verdicts.
        if (expected != Incomplete)
            Assert.Equal(expected == Correct, IsEquationCorrect(equation));
    }

    /// <summary>
    /// Operators of equal rank group from the left: 2*3%4 is 6%4 = 2, not 2*3 = 6, and 7%3*2 is 1*2
    /// = 2, not 7%6 = 1. The lowest 64-bit integer is reached by subtraction, because its digits
    /// without the sign are already out of range as a literal. Nine products of 999999999 squared
    /// sum to 8999999982000000009, just under the limit of 9223372036854775807.
    /// </summary>
    [Theory]
    // precedence, grouping and signs
    [InlineData("2+3*4", 14)]
    [InlineData("8-3-2", 3)]
    [InlineData("16/4/2", 2)]
    [InlineData("2*3%4", 2)]
    [InlineData("7%3*2", 2)]
    [InlineData("7-2+1", 6)]
    [InlineData("-2*3", -6)]
    [InlineData("2*-3", -6)]
    [InlineData("2--3", 5)]
    [InlineData("-(2+3)*2", -10)]
    [InlineData("--5", 5)]
    [InlineData("+-+5", -5)]
    [InlineData("( 1 + 2 ) x 3", 9)]
    [InlineData(" - 5 ", -5)]
    // remainder takes the dividend's sign
    [InlineData("-7%3", -1)]
    [InlineData("7%-3", 1)]
    [InlineData("-7%-3", -1)]
    // literals
    [InlineData("007", 7)]
    [InlineData("0000000000000000000001", 1)]
    [InlineData("1.25", 1.25)]
    [InlineData("0.1", 0.1)]
    // "/" divides as reals, by zero too
    [InlineData("7/2", 3.5)]
    [InlineData("5/0", double.PositiveInfinity)]
    [InlineData("-5/0", double.NegativeInfinity)]
    [InlineData("0/0", double.NaN)]
    [InlineData("5/0-5/0", double.NaN)]
    // the value is read back from 15 significant digits
    [InlineData("1/3", 0.333333333333333)]
    [InlineData("2/3", 0.666666666666667)]
    [InlineData("0.1+0.7", 0.8)]
    [InlineData("123456789.123456789", 123456789.123457)]
    [InlineData("999999999999999", 999999999999999)]
    [InlineData("1000000000000001", 1e15)]
    [InlineData("9223372036854775807", 9.22337203685478E+18)]
    [InlineData("-9223372036854775807-1", -9.22337203685478E+18)]
    // nine products of about 10^18 still fit
    [InlineData("999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999", 8.999999982E+18)]
    [InlineData("0-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999", -8.999999982E+18)]
    // a large integer is rounded as the nearest double (1000000000000004992), like any side
    [InlineData("1000000000000005001", 1E+18)]
    [InlineData("1000000000000006001", 1.00000000000001E+18)]
    public void EvaluateExpression_ComputesTheSideValue(string side, double expected)
    {
        // Assert.Equal treats NaN as equal to NaN, so the 0/0 rows pass here although an equation
        // between two such sides is wrong.
        Assert.Equal(expected, EvaluateExpression(side));
        Assert.True(TryEvaluate(side, out double value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The point in a literal makes it real whatever its value, so 5%2.0 is refused like 7.5%2.
    /// 3037000500 is the smallest integer whose square, 9223372037000250000, leaves the 64-bit
    /// range. Negating the lowest integer, or taking its remainder by -1, counts as leaving the
    /// range too.
    /// </summary>
    [Theory]
    // not in the language
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("5.")]
    [InlineData(".5")]
    [InlineData("1..2")]
    [InlineData("1.2.3")]
    [InlineData("1,5")]
    [InlineData("1 2")]
    [InlineData("1. 5")]
    [InlineData("a")]
    [InlineData("1=1")]
    [InlineData("1\t+2")]
    [InlineData("\u0663")] // an Arabic-Indic digit
    [InlineData("1\0")]
    [InlineData("()")]
    [InlineData("(1")]
    [InlineData("1)")]
    [InlineData("1+")]
    [InlineData("*2")]
    [InlineData("2**3")]
    [InlineData("2x")]
    // remainder by zero or of a real
    [InlineData("5%0")]
    [InlineData("5%(3-3)")]
    [InlineData("7.5%2")]
    [InlineData("5%2.0")]
    [InlineData("3.0%2")]
    [InlineData("(6/3)%2")]
    // integers that leave the 64-bit range
    [InlineData("9223372036854775807+1")]
    [InlineData("-9223372036854775807-2")]
    [InlineData("9223372036854775807*2")]
    [InlineData("3037000500*3037000500")]
    [InlineData("-3037000500*3037000500*2")]
    // ten do not
    [InlineData("999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999+999999999*999999999")]
    [InlineData("0-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999-999999999*999999999")]
    [InlineData("-(-9223372036854775807-1)")]
    [InlineData("(-9223372036854775807-1)%-1")]
    [InlineData("9223372036854775808")]
    [InlineData("99999999999999999999")]
    public void EvaluateExpression_RejectsSidesThatCannotBeComputed(string side)
    {
        // One refusal shows in three ways: false, a FormatException, and Wrong for an equation
        // that contains the side.
        Assert.False(TryEvaluate(side, out _));
        Assert.Throws<FormatException>(() => EvaluateExpression(side));
        Assert.Equal(Wrong, CheckEquation(side + "=0"));
    }

    [Fact]
    public void SignChainsOfAnyLengthAreFine()
    {
        // An even number of minus signs cancels out and one more flips the result. A stack frame
        // per sign could exhaust the stack here, which ends the whole test process because .NET
        // cannot catch that.
        Assert.Equal(1, EvaluateExpression(new string('-', 100_000) + "1"));
        Assert.Equal(-1, EvaluateExpression(new string('-', 100_001) + "1"));
    }

    [Fact]
    public void DeepNestingFailsInsteadOfExhaustingTheStack()
    {
        // Both ends matter: 100 levels must still compute and 100,000 must be refused. The exact
        // limit between them is left open here.
        Assert.Equal(Correct, CheckEquation(new string('(', 100) + "1" + new string(')', 100) + "=1"));
        Assert.Equal(Wrong, CheckEquation(new string('(', 100_000) + "1" + new string(')', 100_000) + "=1"));
    }

    [Fact]
    public void DecimalPointIsReadTheSameInEveryCulture()
    {
        // InvariantCulture itself is read-only; its clone can be changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        // With the point as group separator, a culture-sensitive parse could read 1.25 as 125 and
        // 2.5 as 25, so that 125x2 no longer matched.
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(Correct, CheckEquation("1.25x2=2.5"));
            Assert.Equal(Correct, CheckEquation("0.1+0.2=0.3"));
            // more digits than the literal fast path takes
            Assert.Equal(Correct, CheckEquation("1234567.1234567891=1234567.12345679"));
            // The comma stays outside the language even where the culture uses it as its decimal
            // separator.
            Assert.Equal(Wrong, CheckEquation("1,5=1,5"));
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later does not inherit
            // the comma culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void CheckingEquationsDoesNotAllocate()
    {
        // The list mixes right, wrong, incomplete, malformed and uncomputable equations. Since
        // creating an exception allocates, the failing ones show that CheckEquation reaches its
        // verdict without throwing.
        string[] equations =
        [
            "3x4=12", "2+3x4=20", "(1+2)x3=9", "0.1+0.2=0.3", "1/3=0.333333333333333",
            "1234567.1234567891=1", "1000000000000001=1", "5%0=0", "9223372036854775807+1=0",
            "99999999999999999999=1", "1+Z=3", "a=1", "1=2=3",
        ];
        // A first pass gets one-time work, such as static initialisation, out of the way before
        // the measurement starts.
        foreach (string equation in equations)
            CheckEquation(equation);

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it. The measured loop must itself stay free of allocations.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            foreach (string equation in equations)
                CheckEquation(equation);
        }
        // Exactly zero is required: over 1300 checks even one small object per call would show.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
