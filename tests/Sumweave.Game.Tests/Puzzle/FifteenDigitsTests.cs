using System.Globalization;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Tests.Puzzle;

/// <summary>The direct rounding must give exactly what printing with "G15" and parsing back gives.</summary>
public class FifteenDigitsTests
{
    [Theory]
    [InlineData(0.30000000000000004)]
    [InlineData(0.1)]
    [InlineData(1.0 / 3)]
    [InlineData(2.0 / 3)]
    [InlineData(-2.0 / 3)]
    [InlineData(12345678901234.25)] // exact ties at the 15th digit
    [InlineData(12345678901234.75)]
    [InlineData(-1234567890123.125)]
    [InlineData(0.5)]
    [InlineData(99999999999999.95)] // rounds up to the next power of ten
    [InlineData(999999999999999.9)]
    [InlineData(1e-8)]
    [InlineData(9.999999999999999e-9)]
    [InlineData(1.0000000000000002)]
    [InlineData(1e15 + 0.5)]
    [InlineData(1e300)]
    [InlineData(1e-300)]
    [InlineData(double.Epsilon)]
    [InlineData(double.MaxValue)]
    [InlineData(-0.0)]
    [InlineData(double.NegativeInfinity)]
    public void RoundsLikePrintingAndParsing(double value)
    {
        AssertSame(ThroughText(value), FifteenDigits.Round(value), value);
    }

    [Theory]
    [InlineData(1000000000000005)] // ties at the 15th digit: the double decides
    [InlineData(1000000000000015)]
    [InlineData(-1000000000000025)]
    [InlineData(1000000000000006)]
    [InlineData(999999999999999)]
    [InlineData(1000000000000005001)] // beyond 2^53: the nearest double is ...4992
    [InlineData(9007199254740993)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void IntegersRoundLikeTheDoubleTheyAre(long value)
    {
        AssertSame(ThroughText(value), FifteenDigits.Round(Number.FromInteger(value)), value);
        AssertSame(FifteenDigits.Round(Number.FromReal(value)), FifteenDigits.Round(Number.FromInteger(value)), value);
    }

    [Fact]
    public void RandomValuesRoundLikePrintingAndParsing()
    {
        var rng = new Random(7);
        for (int i = 0; i < 50_000; i++)
        {
            // Any double between about 1e-10 and 1e17.
            double scaled = Math.ScaleB(1 + rng.NextDouble(), rng.Next(-34, 57));
            // What sums and differences of short decimals give, like 0.1+0.2.
            double sum = Decimal(rng) + Decimal(rng) - Decimal(rng);
            // What "/" of two integers gives.
            double ratio = (double)rng.Next(1, 1_000_000) / rng.Next(1, 1_000_000);
            // The double nearest a 16-digit decimal ending in 5, i.e. close to a tie.
            double nearTie = (rng.NextInt64(100_000_000_000_000, 1_000_000_000_000_000) * 10 + 5) / Math.Pow(10, rng.Next(1, 24));

            foreach (double value in (ReadOnlySpan<double>)[scaled, -scaled, sum, ratio, nearTie])
                AssertSame(ThroughText(value), FifteenDigits.Round(value), value);
        }
    }

    private static double Decimal(Random rng) => rng.NextInt64(0, 100_000_000) / Math.Pow(10, rng.Next(0, 9));

    private static double ThroughText(double value) =>
        double.Parse(value.ToString("G15", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void AssertSame(double expected, double actual, double input)
    {
        if (BitConverter.DoubleToInt64Bits(expected) != BitConverter.DoubleToInt64Bits(actual))
            Assert.Fail($"{input:R}: expected {expected:R}, got {actual:R}");
    }
}
