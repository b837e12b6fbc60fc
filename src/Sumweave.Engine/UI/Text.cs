namespace Sumweave.Engine.UI;

public enum TextAlignment { Left, Center, Right }

/// <summary>A text label drawn in the object's rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Letter height in world units before the object's scale (1 unit = the canvas's pixels per unit, 108).</summary>
    public float fontSize = 0.4f;
    public TextAlignment alignment = TextAlignment.Center;
    /// <summary>Shrink the letters so the text fits the rectangle's width.</summary>
    public bool shrinkToFit = true;

    public Text() => raycastTarget = false;

    /// <summary>
    /// Letter height in world units before the object's scale at text size <paramref name="textScale"/>:
    /// larger text grows only as far as the rectangle is high, so it never runs over what lies above or
    /// below (a label without a height grows freely). Shrinking to the width comes after this.
    /// </summary>
    public float LetterHeight(float textScale)
    {
        float grown = fontSize * textScale;
        return textScale <= 1 || transform.size.Y <= 0 ? grown : MathF.Max(fontSize, MathF.Min(grown, transform.size.Y));
    }
}
