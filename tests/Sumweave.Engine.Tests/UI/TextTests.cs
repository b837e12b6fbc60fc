using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

public sealed class TextTests
{
    // fontSize and the rectangle's height in world units; a larger size grows only into the rectangle's height.
    [Theory]
    [InlineData(0.4f, 1.0f, 1.5f, 0.6f)]   // room enough: grows fully
    [InlineData(0.4f, 0.5f, 1.5f, 0.5f)]   // grows up to the height
    [InlineData(0.4f, 0.3f, 1.5f, 0.4f)]   // a rectangle lower than the letters already: keeps its size
    [InlineData(0.4f, 0.0f, 1.25f, 0.5f)]  // no height: grows freely
    [InlineData(0.4f, 0.3f, 1.0f, 0.4f)]   // the normal size is never capped
    public void LargerTextGrowsAsFarAsItsRectangleIsHigh(float fontSize, float height, float scale, float expected)
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Label").AddComponent<Text>();
        text.fontSize = fontSize;
        text.transform.size = new Vector2(5, height);
        Assert.Equal(expected, text.LetterHeight(scale), 4);
    }
}
