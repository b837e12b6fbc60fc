using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;

namespace Sumweave.Game.Presentation;

/// <summary>
/// Widens an object with the screen's aspect ratio against a reference resolution: on a screen of the
/// reference shape the width stays, on a wider one it grows in proportion.
/// </summary>
public sealed class ScalebyScreen : Behaviour
{
    public int standardRes_X = 1920;
    public int standardRes_Y = 1080;
    public float oldWidth;
    public float newWidth;

    protected override void Start() => Fit(Screen.width, Screen.height);

    /// <summary>Scales for a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Fit(float width, float height)
    {
        var scale = transform.localScale;
        oldWidth = scale.X;
        newWidth = oldWidth * standardRes_X / standardRes_Y * width / height;
        transform.localScale = new Vector3(newWidth, scale.Y, 1f);
    }
}
