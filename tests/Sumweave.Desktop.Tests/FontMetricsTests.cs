using System.Numerics;
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public class FontMetricsTests
{
    // Advances at a 10 px base size: digits 6, '?' 8, '×' 9.
    static FontMetrics Font(float gap = 0) =>
        new(10, gap, true, Enumerable.Range('0', 10).Select(c => (c, 6f)).Append(('?', 8f)).Append((0x00D7, 9f)));

    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("7", 30f, 50f)]
    [InlineData("12", 60f, 50f)]
    [InlineData("3\u00D74", 105f, 50f)]   // a loaded sign
    [InlineData("3+4", 100f, 50f)]        // '+' is not loaded: drawn (and measured) as '?'
    [InlineData("\U0001F600", 40f, 50f)]  // one code point of two UTF-16 units
    public void TextIsMeasuredLikeRaylibFromTheAdvances(string text, float width, float height) =>
        Assert.Equal(new Vector2(width, height), Font().Measure(text, 50));

    [Fact]
    public void TheLetterGapScalesWithTheSizeAndComesBetweenLetters() =>
        // 3 advances of 6 at 20/10, plus 2 gaps of 0.1 x 20
        Assert.Equal(new Vector2(40, 20), Font(gap: 0.1f).Measure("123", 20));
}
