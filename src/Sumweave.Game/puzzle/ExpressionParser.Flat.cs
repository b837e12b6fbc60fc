using System.Runtime.CompilerServices;

namespace Sumweave.Game.Puzzle;

internal static partial class ExpressionParser
{
    /// <summary>
    /// The shape nearly every board side has, literals of up to 9 digits joined by + - * x / %
    /// and nothing else, in a tighter loop than ParseSum. Whatever else it meets, overflow and
    /// failures included, it leaves to ParseSum by returning a failed Number: this path only
    /// ever has to be right, never to reject.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Number ParseFlat(ReadOnlySpan<char> text)
    {
        // Without signs every product is at least zero, which keeps the range checks simple.
        int pos = 0;
        long sum = 0, product = 1;
        double realSum = 0, realProduct = 0;
        bool sumIsReal = false, productIsReal = false;
        char sumOp = '+', productOp = '*'; // 0 + 1 * the first literal is the first literal
        while (true)
        {
            int start = pos;
            long literal = 0;
            char c;
            while ((uint)pos < (uint)text.Length && char.IsAsciiDigit(c = text[pos]))
            {
                literal = literal * 10 + (c - '0');
                pos++;
            }
            if ((uint)(pos - start - 1) >= 9)
                return default; // no digits, or too many to be sure of the range

            if (productOp == '/')
            {
                realProduct = (productIsReal ? realProduct : product) / (double)literal;
                productIsReal = true;
            }
            else if (productIsReal)
            {
                if (productOp == '%')
                    return default;
                realProduct *= literal;
            }
            else if (product > int.MaxValue)
            {
                return default;
            }
            else if (productOp == '*')
            {
                product *= literal; // below 2^31 * 10^9
            }
            else
            {
                if (literal == 0)
                    return default;
                product = (uint)product % (uint)literal; // both at least zero here
            }

            bool end = (uint)pos >= (uint)text.Length;
            c = end ? '\0' : text[pos++];
            if (c is '*' or 'x' or '/' or '%')
            {
                productOp = c == 'x' ? '*' : c;
                continue;
            }

            if (sumIsReal || productIsReal)
            {
                double left = sumIsReal ? realSum : sum, right = productIsReal ? realProduct : product;
                realSum = sumOp == '+' ? left + right : left - right;
                sumIsReal = true;
            }
            else
            {
                sum = sumOp == '+' ? sum + product : sum - product;
                if (unchecked((ulong)(sum + long.MaxValue / 2) > long.MaxValue))
                    return default; // |sum| kept below 2^62, so the next step cannot overflow
            }

            if (end)
                return sumIsReal ? Number.FromReal(realSum) : Number.FromInteger(sum);
            if (c is not ('+' or '-'))
                return default;
            sumOp = c;
            product = 1;
            productOp = '*';
            productIsReal = false;
        }
    }
}
