/*
 * Pins the random source behind the levels from two sides: the exact first outputs of one seed,
 * and the half-open bounds of a drawn range, with a negative minimum among the cases.
 */
using Sumweave.Levels.Generating;

namespace Sumweave.Levels.Tests;

public sealed class ContentRngTests
{
    // Pinned (worked out apart from this code): every shipped level depends on these numbers.
    [Fact]
    public void SeedGivesTheSameNumbersEverywhere()
    {
        var rng = new ContentRng(1);

        Assert.Equal([12966619160104079557UL, 9600361134598540522UL, 10590380919521690900UL], new[] { rng.NextUInt64(), rng.NextUInt64(), rng.NextUInt64() });
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 10)]
    [InlineData(-5, 5)]
    public void RangeStaysInsideAndReachesBothEnds(int min, int maxExclusive)
    {
        var rng = new ContentRng(7);
        // At most ten values are possible here, so 2000 draws leave ample room to meet both ends,
        // and the fixed seed makes every run repeat the same draws.
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.Range(min, maxExclusive)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, maxExclusive - min), seen.Order());
    }
}
