/*
 * Checks that a label of just x, / or - becomes a mathematical sign if the font has the signs,
 * while longer labels such as -3 stay as typed.
 */
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public class DisplayTextTests
{
    [Theory]
    [InlineData("x", true, "\u00D7")]
    [InlineData("/", true, "\u00F7")]
    [InlineData("-", true, "\u2212")]
    [InlineData("-3", true, "-3")]
    [InlineData("x2", true, "x2")]
    [InlineData("=", true, "=")]
    [InlineData("x", false, "x")]
    [InlineData("-", false, "-")]
    public void OperatorLabelsAreDrawnAsSignsWhenTheFontHasThem(string label, bool fontHasSigns, string shown) =>
        Assert.Equal(shown, DisplayText.Of(label, fontHasSigns));
}
