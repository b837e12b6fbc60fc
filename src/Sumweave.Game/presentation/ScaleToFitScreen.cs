using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>Stretches the object's image to cover the main camera's whole view.</summary>
public sealed class ScaleToFitScreen : Behaviour
{
    public Image? sr;

    protected override void Start()
    {
        sr = GetComponent<Image>();
        Fit(Screen.width, Screen.height);
    }

    /// <summary>Covers the view for a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Fit(float width, float height)
    {
        var cam = Camera.main;
        if (sr == null || cam == null) return;
        float s = cam.orthographicSize;
        float viewHeight = s + s;
        float viewWidth = viewHeight / height * width;
        // Extents of the image in its own units, before any scale.
        float ex = sr.transform.size.X / 2f, ey = sr.transform.size.Y / 2f;
        transform.localScale = new Vector3(viewWidth / (2 * ex), viewHeight / (2 * ey), 1f);
    }
}
