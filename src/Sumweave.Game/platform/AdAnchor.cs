namespace Sumweave.Game.Platform;

/// <summary>The nine screen anchors of banners and medium rectangles.</summary>
public enum AdAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
