using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>Zooms the main camera so that the view is exactly as wide as <see cref="boundry"/>.</summary>
public sealed class CameraScript : Behaviour
{
    /// <summary>The image whose width (world units) the view must show.</summary>
    public Image? boundry;

    protected override void Start() => Fit(Screen.width, Screen.height);

    /// <summary>Fits the camera for a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Fit(float width, float height)
    {
        var cam = Camera.main;
        if (boundry == null || cam == null) return;
        var t = boundry.transform;
        float e = MathF.Abs(t.size.X * t.lossyScale.X) / 2f;
        cam.orthographicSize = (e + e) * height / width * 0.5f;
    }
}
