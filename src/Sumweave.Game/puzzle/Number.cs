using System.Runtime.CompilerServices;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// A value while a side is computed, or a failure (the default). Integer literals and + - * % of
/// two integers stay exact integers. A decimal literal or anything that came out of "/" is real,
/// even when it is whole (so (6/3)%2 fails like 7.5%2), and every + - * / touching a real gives
/// a real.
/// </summary>
/// <remarks>
/// Failure is a value rather than a bool and an out parameter so that Numbers stay in registers.
/// </remarks>
internal readonly struct Number
{
    private const byte Failed = 0, IntegerKind = 1, RealKind = 2;

    private readonly long bits; // the integer, or the bits of the real
    private readonly byte kind;

    private Number(long bits, byte kind)
    {
        this.bits = bits;
        this.kind = kind;
    }

    public static Number FromInteger(long value) => new(value, IntegerKind);

    public static Number FromReal(double value) => new(BitConverter.DoubleToInt64Bits(value), RealKind);

    public bool IsValid => kind != Failed;

    public bool IsInteger => kind == IntegerKind;

    public long Integer => bits;

    public double Real => BitConverter.Int64BitsToDouble(bits);

    public double AsDouble => kind == IntegerKind ? bits : Real;

    /// <summary>Unary minus; fails only for long.MinValue, whose negation does not fit.</summary>
    public static Number Negate(Number a)
    {
        if (a.kind == RealKind)
            return FromReal(-a.Real);
        return a.bits == long.MinValue ? default : FromInteger(-a.bits);
    }

    /// <summary>One binary operation on two valid operands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Number Apply(char op, Number a, Number b)
    {
        // Integer operations stay inline; the rare big products and all reals are a call away.
        if (a.kind == IntegerKind && b.kind == IntegerKind)
        {
            long x = a.bits, y = b.bits, r;
            switch (op)
            {
                case '+':
                    r = unchecked(x + y);
                    return ((x ^ r) & (y ^ r)) < 0 ? default : FromInteger(r);
                case '-':
                    r = unchecked(x - y);
                    return ((x ^ y) & (x ^ r)) < 0 ? default : FromInteger(r);
                case '*':
                    // Two factors that fit in 32 bits cannot overflow 64.
                    if (unchecked((ulong)(x + int.MaxValue) <= uint.MaxValue && (ulong)(y + int.MaxValue) <= uint.MaxValue))
                        return FromInteger(x * y);
                    return MultiplyLarge(x, y);
                case '%':
                    // long.MinValue % -1 is rejected like the overflowing division behind it.
                    if (y == 0 || (y == -1 && x == long.MinValue))
                        return default;
                    // Takes the sign of the dividend. A 32-bit division is much faster when it fits.
                    if (unchecked((ulong)(x + int.MaxValue) <= uint.MaxValue - 1 && (ulong)(y + int.MaxValue) <= uint.MaxValue - 1))
                        return FromInteger((int)x % (int)y);
                    return FromInteger(x % y);
                default: // '/' always divides as reals
                    return FromReal((double)x / y);
            }
        }
        return ApplyReal(op, a.AsDouble, b.AsDouble);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Number MultiplyLarge(long x, long y)
    {
        // Overflow is detected without exceptions so that a failing side costs no more than a good one.
        long high = Math.BigMul(x, y, out long low);
        return high != low >> 63 ? default : FromInteger(low);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Number ApplyReal(char op, double p, double q) => op switch
    {
        '+' => FromReal(p + q),
        '-' => FromReal(p - q),
        '*' => FromReal(p * q),
        '/' => FromReal(p / q),
        _ => default, // '%' of a real
    };
}
