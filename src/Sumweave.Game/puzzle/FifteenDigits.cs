using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// A side's value is its text with 15 significant digits ("G15", invariant culture) read back as
/// a double. Printing and parsing cost far more than the rest of the evaluation, so the common
/// cases compute the same double directly and only the rare ones really go through text.
/// </summary>
/// <remarks>
/// An integer side is a double first, and then printed like every other side: one rule for ties at
/// the 15th digit (the double's exact value decides, so 1000000000000005 and 1000000000000005.0 read
/// back the same). Printing the long itself would round its ties the other way.
/// </remarks>
internal static class FifteenDigits
{
    // Below 10^15 a whole number has at most 15 digits, so it prints exactly.
    private const double Limit = 1e15;

    // Exact powers of ten: every one of them up to 10^22 is a double.
    private static readonly double[] PowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Round(Number number)
    {
        if (number.IsInteger)
        {
            long i = number.Integer;
            if (i > -(long)Limit && i < (long)Limit)
                return i;
            return Round((double)i);
        }
        // Small whole numbers such as 18/3 come back unchanged.
        double real = number.Real;
        if (Math.Abs(real) < Limit && real == Math.Floor(real))
            return real;
        return Round(real);
    }

    public static double Round(double value)
    {
        double a = Math.Abs(value);
        // Infinity and NaN come back unchanged, and so do small whole numbers.
        if (!double.IsFinite(a) || (a < Limit && a == Math.Floor(a)))
            return value;
        if (a >= Limit || a < 1e-8)
            return ThroughText(value);

        // Find e with 10^e <= a < 10^(e+1), so that digits = a * 10^(14-e) lies in [10^14, 10^15).
        // The product is computed exactly as scaled + error (error-free transformation by FMA).
        int e = (Math.ILogB(a) * 1233) >> 12; // floor(log2(a) * log10(2)), maybe one too small
        double scale, scaled, error;
        while (true)
        {
            int k = 14 - e;
            if ((uint)k >= (uint)PowersOfTen.Length)
                return ThroughText(value);
            scale = PowersOfTen[k];
            scaled = a * scale;
            error = Math.FusedMultiplyAdd(a, scale, -scaled);
            if (scaled > 1e15 || (scaled == 1e15 && error >= 0))
                e++;
            else if (scaled < 1e14 || (scaled == 1e14 && error < 0))
                e--;
            else
                break;
        }

        // Round the exact product to the nearest integer. scaled - floor - 0.5 is exact and a
        // multiple of scaled's ulp, while |error| is at most half an ulp, so its sign decides
        // unless it is zero; then error decides, and an exact tie goes to the formatter.
        double floor = Math.Floor(scaled);
        double offset = scaled - floor - 0.5;
        double digits;
        if (offset > 0 || (offset == 0 && error > 0))
            digits = floor + 1;
        else if (offset < 0 || error < 0)
            digits = floor;
        else
            return ThroughText(value);

        // digits < 2^53 and scale are exact, so one division rounds like parsing the text would.
        double result = digits / scale;
        return value < 0 ? -result : result;
    }

    /// <summary>The definition itself: print with "G15", parse back. Allocation-free.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static double ThroughText(double value)
    {
        // The longest text is about 22 characters ("-1.23456789012346E-308").
        Span<char> buffer = stackalloc char[32];
        if (!value.TryFormat(buffer, out int written, "G15", NumberFormatInfo.InvariantInfo))
            return value; // cannot happen with this buffer
        return double.Parse(buffer[..written], NumberStyles.Float, NumberFormatInfo.InvariantInfo);
    }
}
