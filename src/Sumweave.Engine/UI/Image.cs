using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite drawn in the object's rectangle, tinted by the colour, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>0..1: the part of the image drawn (progress bars, radial timers).</summary>
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
}
