using System.Drawing;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Puts a piece laid out for the portrait canvas onto the canvas the host lays out on: on a landscape
/// canvas the piece is scaled evenly into an area (a centred column, or the room a landscape layout
/// keeps for panels); on the portrait canvas nothing changes. Fit whole panels (the veil with its card),
/// not a card alone: a card's opening motion sets its own scale. Flat layers as wide as the portrait
/// area (veils, paper bands) are widened to the area, so they still span it.
/// </summary>
public static class LayoutFit
{
    /// <summary>The portrait canvas, in its own pixels.</summary>
    public static readonly RectangleF PortraitCanvas = new(0, 0, 1080, 1920);

    public static bool Landscape => Screen.canvas.IsLandscape;

    /// <summary>The whole canvas, in its pixels.</summary>
    public static RectangleF Canvas => new(0, 0, Screen.width, Screen.height);

    /// <summary>Fits a piece written for the whole portrait canvas into the whole canvas (a centred column on a landscape one).</summary>
    public static void ToCanvas(GameObject piece) => Fit(piece, PortraitCanvas, Canvas);

    /// <summary>Fits every root of the scene being built but the camera and <paramref name="laidOut"/> (laid out for this canvas already), as <see cref="ToCanvas"/> does.</summary>
    public static void SceneToCanvas(params GameObject[] laidOut)
    {
        if (!Landscape) return;
        foreach (var root in Engine.Scenes.SceneManager.GetActiveScene().Roots.ToArray())
            if (root.GetComponent<Engine.Rendering.Camera>() == null && Array.IndexOf(laidOut, root.gameObject) < 0) ToCanvas(root.gameObject);
    }

    /// <summary>
    /// Scales <paramref name="piece"/>, whose layout fills <paramref name="from"/> of the portrait canvas, evenly into
    /// <paramref name="to"/> of this canvas, centred. Does nothing on the portrait canvas.
    /// </summary>
    public static void Fit(GameObject piece, RectangleF from, RectangleF to)
    {
        if (!Landscape) return;
        float s = MathF.Min(to.Width / from.Width, to.Height / from.Height);
        // Built with the canvas centre as origin, a portrait point p must land at the area's centre plus
        // (p - from's centre) * s; the piece's children follow it, as they are placed relative to it.
        var fromCentre = Ui.At(from.X + from.Width / 2f, from.Y + from.Height / 2f);
        var origin = Ui.At(to.X + to.Width / 2f, to.Y + to.Height / 2f) - s * fromCentre;
        piece.transform.position = origin + s * piece.transform.position;
        piece.transform.localScale *= s;
        foreach (var image in piece.GetComponentsInChildren<Image>(includeInactive: true))
            if (Spans(image, from)) image.transform.size = new Vector2(Ui.Px(to.Width) / s, image.transform.size.Y);
    }

    // A flat layer as wide as the area it was laid out in.
    static bool Spans(Image image, RectangleF from) =>
        image.sprite == Sprites.Plain && MathF.Abs(image.transform.size.X - Ui.Px(from.Width)) < 1e-3f;
}
