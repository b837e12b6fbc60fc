using System.Globalization;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Parses and computes one side in a single pass; see the grammar in ExpressionEvaluator.cs.
/// </summary>
/// <remarks>
/// Two precedence levels need no grammar rule per level: a sum keeps its running total and the
/// product being built, and only parentheses recurse, on the slice up to the matching ')'.
/// Every operation is still carried out in the grouping a tree would have, so failures surface
/// exactly as they would there. All state lives in locals: nothing is passed by reference.
/// Most sides take an even shorter loop first (ExpressionParser.Flat.cs).
/// </remarks>
internal static partial class ExpressionParser
{
    // Deeper parentheses than any board can hold; the limit keeps hostile text off the stack's edge.
    private const int MaxDepth = 200;

    private static readonly double[] PowersOfTen =
        [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15];

    /// <summary>The value of the whole text, or a failed Number.</summary>
    public static Number Parse(ReadOnlySpan<char> text)
    {
        Number flat = ParseFlat(text);
        return flat.IsValid ? flat : ParseSum(text, 0);
    }

    private static Number ParseSum(ReadOnlySpan<char> text, int depth)
    {
        int pos = 0;
        Number sum = default, product = default;
        char sumOp = '\0', productOp = '\0'; // '\0': nothing pending yet
        while (true)
        {
            // An operand, after any signs.
            int negations = 0;
            char c;
            while (true)
            {
                if ((uint)pos >= (uint)text.Length)
                    return default;
                c = text[pos];
                if (c == '-')
                    negations++;
                else if (c != '+' && c != ' ')
                    break;
                pos++;
            }

            Number operand;
            if (char.IsAsciiDigit(c))
            {
                int start = pos;
                long mantissa = 0; // all digits; exact while there are at most 18 of them, unused beyond
                do
                {
                    mantissa = unchecked(mantissa * 10 + (c - '0'));
                    pos++;
                }
                while ((uint)pos < (uint)text.Length && char.IsAsciiDigit(c = text[pos]));
                int integerDigits = pos - start;
                if ((uint)pos < (uint)text.Length && c == '.')
                {
                    int point = pos++;
                    while ((uint)pos < (uint)text.Length && char.IsAsciiDigit(c = text[pos]))
                    {
                        mantissa = unchecked(mantissa * 10 + (c - '0'));
                        pos++;
                    }
                    operand = Decimal(text[start..pos], mantissa, integerDigits, pos - point - 1);
                }
                else
                {
                    operand = integerDigits <= 18 ? Number.FromInteger(mantissa) : LongInteger(text[start..pos]);
                }
            }
            else if (c == '(')
            {
                int close = MatchingParenthesis(text, pos, MaxDepth - depth);
                if (close < 0)
                    return default;
                operand = ParseSum(text[(pos + 1)..close], depth + 1);
                pos = close + 1;
            }
            else
            {
                return default;
            }

            for (; negations > 0 && operand.IsValid; negations--)
                operand = Number.Negate(operand);

            product = productOp == '\0' || !operand.IsValid ? operand : Number.Apply(productOp, product, operand);
            if (!product.IsValid)
                return default;

            // An operator, or the end.
            while ((uint)pos < (uint)text.Length && text[pos] == ' ')
                pos++;
            bool end = (uint)pos >= (uint)text.Length;
            c = end ? '\0' : text[pos++];
            switch (c)
            {
                case '*' or 'x':
                    productOp = '*';
                    continue;
                case '/' or '%':
                    productOp = c;
                    continue;
                case '+' or '-' or '\0':
                    sum = sumOp == '\0' ? product : Number.Apply(sumOp, sum, product);
                    if (end || !sum.IsValid)
                        return sum;
                    if (c == '\0')
                        return default; // a NUL character in the text
                    sumOp = c;
                    productOp = '\0';
                    continue;
                default:
                    return default;
            }
        }
    }

    /// <summary>Index of the ')' closing the '(' at <paramref name="open"/>, or -1 when there is
    /// none or the nesting gets deeper than <paramref name="maxNesting"/>.</summary>
    private static int MatchingParenthesis(ReadOnlySpan<char> text, int open, int maxNesting)
    {
        int nesting = 0;
        for (int i = open; i < text.Length; i++)
        {
            if (text[i] == '(')
            {
                if (++nesting > maxNesting)
                    return -1;
            }
            else if (text[i] == ')' && --nesting == 0)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>A literal of digits, a point and <paramref name="fractionDigits"/> more digits.</summary>
    private static Number Decimal(ReadOnlySpan<char> literal, long mantissa, int integerDigits, int fractionDigits)
    {
        if (fractionDigits == 0)
            return default; // "5." is not a number
        if (integerDigits + fractionDigits <= 15)
        {
            // Both operands are exact doubles, so one correctly rounded division gives the
            // same double as parsing the text would.
            return Number.FromReal(mantissa / PowersOfTen[fractionDigits]);
        }
        return Number.FromReal(double.Parse(literal, NumberStyles.AllowDecimalPoint, NumberFormatInfo.InvariantInfo));
    }

    /// <summary>A literal of more than 18 digits, which may not fit.</summary>
    private static Number LongInteger(ReadOnlySpan<char> literal) =>
        long.TryParse(literal, NumberStyles.None, NumberFormatInfo.InvariantInfo, out long value)
            ? Number.FromInteger(value)
            : default;
}
