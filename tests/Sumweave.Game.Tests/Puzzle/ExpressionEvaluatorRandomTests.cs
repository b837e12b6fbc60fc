/*
 * Checks the expression evaluator against a small reference interpreter on thousands of seeded
 * random expressions. Both tests pass a tree builder to CompareRandomTrees, which builds a tree,
 * prints it to text, evaluates the tree with Evaluate and SideValue, and hands the text to
 * ExpressionEvaluator. The two results must agree bit for bit, or both must be failures. One
 * Random drives building and printing in turn, so an added, removed or reordered draw changes the
 * trees that follow. The tallies returned as Outcomes let the tests insist on a varied mix.
 */
using System.Globalization;
using System.Text;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Tests.Puzzle;

/// <summary>
/// Random expression trees, printed to text and evaluated both by the evaluator and by a plain
/// recursive walk over the tree that applies the same rules with checked arithmetic.
/// </summary>
public class ExpressionEvaluatorRandomTests
{
    private const int Seed = 20240611;
    private const int TreeCount = 5000;

    private abstract record Node;

    /// <summary>
    /// Keeps the literal as text because a decimal point decides the kind: "3.0" is a real although
    /// its value is whole.
    /// </summary>
    private sealed record Leaf(string Text) : Node;

    private sealed record Negate(Node Operand) : Node;

    private sealed record Binary(char Op, Node Left, Node Right) : Node;

    /// <summary>
    /// IsInteger tells which field holds the value; the other one is left at 0 and must not be
    /// read.
    /// </summary>
    private readonly record struct Value(bool IsInteger, long Integer, double Real)
    {
        public double AsDouble => IsInteger ? Integer : Real;
    }

    /// <summary>
    /// Raised for "%" with a real operand, which would otherwise give an ordinary double remainder.
    /// </summary>
    private sealed class NotComputable : Exception;

    private static readonly string[] DecimalLeaves = ["2.5", "0.5", "0.1", "0.2", "1.25", "0.75", "3.0", "12.125"];

    // Rare large leaves make overflow and the rounding of big integers come up.
    private static readonly string[] LargeLeaves = ["3037000500", "4294967296", "1000000000000", "9223372036854775807"];

    [Fact]
    public void RandomExpressionsMatchTheReferenceSemantics()
    {
        Outcomes seen = CompareRandomTrees(rng => Build(rng, rng.Next(1, 6)), decorate: true);

        // The mix must exercise every kind of outcome, or the comparison proves little.
        Assert.True(seen.Integers > 500, $"{seen.Integers} integer results");
        Assert.True(seen.Reals > 500, $"{seen.Reals} real results");
        Assert.True(seen.Failures > 200, $"{seen.Failures} failures");
        Assert.True(seen.Overflows > 20, $"{seen.Overflows} overflows");
    }

    /// <summary>Sums of products and quotients of integers print without parentheses or spaces, like most board sides.</summary>
    [Fact]
    public void RandomFlatIntegerExpressionsMatchTheReferenceSemantics()
    {
        // Only the 'x' or '*' choice is drawn while printing here, since undecorated printing
        // skips the draws for spaces and spare parentheses.
        Outcomes seen = CompareRandomTrees(BuildFlat, decorate: false);

        Assert.True(seen.Integers > 2000, $"{seen.Integers} integer results");
        Assert.True(seen.Reals > 500, $"{seen.Reals} real results");
        Assert.True(seen.Failures > 200, $"{seen.Failures} failures");
        Assert.True(seen.Overflows > 50, $"{seen.Overflows} overflows");
    }

    /// <summary>
    /// Integers, Reals and Failures add up to TreeCount; an overflow is counted in Failures as well
    /// as in Overflows.
    /// </summary>
    private record struct Outcomes(int Integers, int Reals, int Failures, int Overflows);

    private static Outcomes CompareRandomTrees(Func<Random, Node> build, bool decorate)
    {
        // The fixed seed makes the tree number in a failure message repeatable.
        var rng = new Random(Seed);
        var seen = new Outcomes();
        for (int i = 0; i < TreeCount; i++)
        {
            Node tree = build(rng);
            var text = new StringBuilder();
            Print(tree, rng, decorate, text);
            string side = text.ToString();

            double? expected;
            // Failures the rules allow become null. Other exceptions, such as the one for an
            // unknown node type, escape and fail the test.
            try
            {
                Value value = Evaluate(tree);
                expected = SideValue(value);
                if (value.IsInteger)
                    seen.Integers++;
                else
                    seen.Reals++;
            }
            catch (Exception e) when (e is OverflowException or DivideByZeroException or NotComputable)
            {
                expected = null;
                seen.Failures++;
                if (e is OverflowException)
                    seen.Overflows++;
            }

            double? actual;
            try
            {
                // Only FormatException counts as the evaluator's way of refusing a side; an
                // OverflowException escaping from it would fail the test.
                actual = ExpressionEvaluator.EvaluateExpression(side);
            }
            catch (FormatException)
            {
                actual = null;
            }

            Assert.True(SameOutcome(expected, actual), $"tree #{i}: {side} gave {actual?.ToString("R") ?? "failure"}, expected {expected?.ToString("R") ?? "failure"}");
            // A computable side equals itself, infinities included, but NaN does not: "0/0=0/0"
            // has to come out as not correct.
            bool selfEqual = expected is double d && !double.IsNaN(d);
            Assert.True(selfEqual == ExpressionEvaluator.IsEquationCorrect(side + "=" + side), $"tree #{i}: {side}={side}");
        }
        return seen;
    }

    private static bool SameOutcome(double? expected, double? actual)
    {
        if (expected is not double e || actual is not double a)
            return expected is null && actual is null;
        // NaN has many bit patterns, so two NaNs match whatever their bits.
        if (double.IsNaN(e))
            return double.IsNaN(a);
        return BitConverter.DoubleToInt64Bits(e) == BitConverter.DoubleToInt64Bits(a); // tells 0 from -0
    }

    private static Node Build(Random rng, int depth)
    {
        // Depth falls by one per level, so recursion ends at 0 at the latest; one draw in five
        // ends a branch earlier.
        if (depth == 0 || rng.Next(5) == 0)
            return rng.Next(8) == 0 ? new Leaf(DecimalLeaves[rng.Next(DecimalLeaves.Length)]) : IntegerLeaf(rng);
        if (rng.Next(8) == 0)
            return new Negate(Build(rng, depth - 1));
        return new Binary("+-*/%"[rng.Next(5)], Build(rng, depth - 1), Build(rng, depth - 1));
    }

    private static Node BuildFlat(Random rng)
    {
        // Terms are added on the left side of the tree, matching how the text groups. With
        // products or leaves on the right, 1-2*3-4 needs no parentheses.
        Node sum = FlatProduct(rng);
        for (int terms = rng.Next(0, 4); terms > 0; terms--)
            sum = new Binary(rng.Next(2) == 0 ? '+' : '-', sum, FlatProduct(rng));
        return sum;
    }

    private static Node FlatProduct(Random rng)
    {
        Node product = IntegerLeaf(rng);
        // '*' appears twice in the string so that it is drawn half of the time; long products with
        // large leaves are what overflow.
        for (int factors = rng.Next(0, 4); factors > 0; factors--)
            product = new Binary("**%/"[rng.Next(4)], product, IntegerLeaf(rng));
        return product;
    }

    /// <summary>
    /// Small leaves run from 0 to 50. Zero is included so that division and remainder by zero
    /// occur.
    /// </summary>
    private static Leaf IntegerLeaf(Random rng) =>
        rng.Next(30) == 0
            ? new Leaf(LargeLeaves[rng.Next(LargeLeaves.Length)])
            : new Leaf(rng.Next(0, 51).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Higher binds tighter. Negate sits above the products, so "-2*3" stands for (-2)*3, while the
    /// negation of 2*3 has to print as "-(2*3)".
    /// </summary>
    private static int Precedence(Node node) => node switch
    {
        Leaf => 4,
        Negate => 3,
        Binary { Op: '*' or '/' or '%' } => 2,
        _ => 1,
    };

    /// <summary>
    /// Prints with the parentheses the tree needs and 'x' for '*' half of the time; decorated,
    /// also now and then a spare pair of parentheses and spaces.
    /// </summary>
    private static void Print(Node node, Random rng, bool decorate, StringBuilder text)
    {
        switch (node)
        {
            case Leaf leaf:
                text.Append(leaf.Text);
                break;
            case Negate negate:
                text.Append('-');
                Space(rng, decorate, text);
                PrintOperand(negate.Operand, Precedence(negate.Operand) < 3, rng, decorate, text);
                break;
            case Binary binary:
                int precedence = Precedence(binary);
                // On the left equal precedence is fine: (8-3)-2 prints as 8-3-2, whereas 8-(3-2)
                // keeps its parentheses through the right operand's test.
                PrintOperand(binary.Left, Precedence(binary.Left) < precedence, rng, decorate, text);
                Space(rng, decorate, text);
                text.Append(binary.Op == '*' && rng.Next(2) == 0 ? 'x' : binary.Op);
                Space(rng, decorate, text);
                // Equal precedence on the right needs parentheses: the operators group left to right.
                PrintOperand(binary.Right, Precedence(binary.Right) <= precedence, rng, decorate, text);
                break;
        }
    }

    private static void PrintOperand(Node node, bool needsParentheses, Random rng, bool decorate, StringBuilder text)
    {
        // The random draw happens only when parentheses are not already needed and decorate is on.
        if (needsParentheses || (decorate && rng.Next(15) == 0))
        {
            text.Append('(');
            Print(node, rng, decorate, text);
            text.Append(')');
        }
        else
        {
            Print(node, rng, decorate, text);
        }
    }

    private static void Space(Random rng, bool decorate, StringBuilder text)
    {
        if (decorate && rng.Next(6) == 0)
            text.Append(' ');
    }

    // Reference semantics: integers stay exact (checked), "/" and decimal literals are real,
    // "%" needs two integers and a nonzero divisor.
    private static Value Evaluate(Node node)
    {
        switch (node)
        {
            case Leaf leaf:
                // Invariant culture keeps "2.5" from being read differently on a machine with a
                // decimal comma.
                return leaf.Text.Contains('.')
                    ? new Value(false, 0, double.Parse(leaf.Text, CultureInfo.InvariantCulture))
                    : new Value(true, long.Parse(leaf.Text, CultureInfo.InvariantCulture), 0);
            case Negate negate:
                Value operand = Evaluate(negate.Operand);
                // Negating long.MinValue has no 64-bit result, so the checked negation throws and
                // the tree counts as an overflow.
                return operand.IsInteger ? new Value(true, checked(-operand.Integer), 0) : new Value(false, 0, -operand.Real);
            case Binary binary:
                // Both operands are evaluated before the operator is looked at, so a failure in
                // either one fails the whole tree.
                Value a = Evaluate(binary.Left), b = Evaluate(binary.Right);
                // Tested before the integer case so that 6/3 is the real 2, which makes (6/3)%2 a
                // failure. Division by zero gives an infinity or NaN rather than an exception.
                if (binary.Op == '/')
                    return new Value(false, 0, a.AsDouble / b.AsDouble);
                if (a.IsInteger && b.IsInteger)
                {
                    long x = a.Integer, y = b.Integer;
                    long r = binary.Op switch
                    {
                        '+' => checked(x + y),
                        '-' => checked(x - y),
                        '*' => checked(x * y),
                        _ => x % y, // throws for 0 and for long.MinValue % -1
                    };
                    return new Value(true, r, 0);
                }
                // One real operand is enough to move "+", "-" and "*" to double arithmetic, where
                // overflow gives an infinity instead of a failure.
                double p = a.AsDouble, q = b.AsDouble;
                return binary.Op switch
                {
                    '+' => new Value(false, 0, p + q),
                    '-' => new Value(false, 0, p - q),
                    '*' => new Value(false, 0, p * q),
                    _ => throw new NotComputable(),
                };
            default:
                throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// Rounds to 15 significant digits by way of text, so 0.1+0.2, which is 0.30000000000000004 as
    /// a double, becomes 0.3.
    /// </summary>
    private static double SideValue(Value value)
    {
        // An integer side is the double nearest it, printed like any other.
        string text = value.AsDouble.ToString("G15", CultureInfo.InvariantCulture);
        return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
