using System.Numerics;
using Raylib_cs;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Color = Sumweave.Engine.Rendering.Color;
using Image = Sumweave.Engine.UI.Image;

namespace Sumweave.Desktop.Rendering;

/// <summary>Draws an image's sprite in its canvas rectangle: shape, border, drop shadow and partial fill.</summary>
internal sealed class ImagePainter(ShapePainter shapes)
{
    /// <summary>
    /// Draws <paramref name="image"/> tinted <paramref name="color"/>; borders are world units times <paramref name="pixelsPerUnit"/>.
    /// A <paramref name="label"/> to draw next, inside an upright whole shape, goes into the shape's painted
    /// copy when it has one: then true, and the caller leaves the label out.
    /// </summary>
    public bool Draw(Image image, CanvasRect rect, Color color, float pixelsPerUnit, TextCommand? label = null)
    {
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0 || rect.Size.X <= 0 || rect.Size.Y <= 0) return false;
        var sprite = image.sprite;
        var full = new Rectangle(-rect.Size.X / 2f, -rect.Size.Y / 2f, rect.Size.X, rect.Size.Y);
        bool radial = fill < 1 && image.fillMethod == FillMethod.Radial360;
        var area = fill < 1 && !radial ? FillArea(full, fill, image.fillMethod) : full;
        float radius = (sprite?.cornerRadius ?? 0) * MathF.Min(full.Width, full.Height);
        bool round = sprite?.shape == SpriteShape.Circle;
        var size = new Vector2(area.Width, area.Height);

        // A part-swept shape would show its whole shadow beside it, so radial fills go without.
        if (!radial && sprite is { shadow: true, shape: SpriteShape.RoundedRect or SpriteShape.Circle })
        {
            bool hidden = !round && rect.Angle == 0 && color.a >= 1 && (sprite.borderWidth <= 0 || sprite.borderColor.a >= 1);
            Paint(Look.Shadow(size, round, radius, color.a, hidden), rect.Centre + new Vector2(0, Look.ShadowDrop), area, rect.Angle);
        }

        if (!radial && sprite?.shape is SpriteShape.RoundedRect or SpriteShape.Circle)
        {
            var look = Look.Body(size, round, radius, Colors.From(color), sprite.borderWidth * pixelsPerUnit, Colors.From(sprite.borderColor, color.a));
            var corner = rect.Centre + new Vector2(area.X, area.Y);
            if (label is not { } l || fill < 1 || rect.Angle != 0) Paint(look, rect.Centre, area, rect.Angle);
            // The copy with the label, or pieces: a copy of the shape alone would only take room in the atlas.
            else if (shapes.Surface.DrawLook(look.With(l, corner), corner)) return true;
            else PaintPieces(look, rect.Centre, area, rect.Angle);
            return false;
        }
        if (sprite?.shape == SpriteShape.Icon)
        {
            // Whole whatever the fill, as before.
            if (sprite.icon != null) Paint(Look.OfIcon(sprite.icon, rect.Size, Colors.From(color)), rect.Centre, full, rect.Angle);
            return false;
        }
        var surface = shapes.Surface;
        surface.Push(rect.Centre, rect.Angle);
        if (radial && sprite?.shape is null or SpriteShape.RoundedRect or SpriteShape.Circle)
            shapes.Wedge(full, 0, 360 * fill, Colors.From(color), round);
        else switch (sprite?.shape)
        {
            case null:
                surface.Rectangle(area, Colors.From(color));
                break;
            case SpriteShape.Texture when sprite.texture != null:
                // A radial fill of a texture is drawn whole: only the straight fills cut a texture.
                surface.Texture(sprite.texture, SourceArea(sprite.texture, fill, radial ? null : image.fillMethod), area, Colors.From(color));
                break;
        }
        surface.Pop();
        return false;
    }

    // An upright look may come from the window's painted copies; else it is painted piece by piece.
    void Paint(in Look look, Vector2 centre, Rectangle area, float angle)
    {
        if (angle == 0 && shapes.Surface.DrawLook(look, centre + new Vector2(area.X - look.Margin, area.Y - look.Margin))) return;
        PaintPieces(look, centre, area, angle);
    }

    void PaintPieces(in Look look, Vector2 centre, Rectangle area, float angle)
    {
        var surface = shapes.Surface;
        surface.Push(centre, angle);
        look.Paint(shapes, new Vector2(area.X, area.Y));
        surface.Pop();
    }

    /// <summary>The part of the rectangle a straight fill shows: from the left, or from the bottom.</summary>
    public static Rectangle FillArea(Rectangle r, float fill, FillMethod method) => method == FillMethod.Vertical
        ? new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill)
        : new Rectangle(r.X, r.Y, r.Width * fill, r.Height);

    static Rectangle SourceArea(Sumweave.Engine.Rendering.Texture2D t, float fill, FillMethod? method) =>
        method == null ? new Rectangle(0, 0, t.width, t.height) : FillArea(new Rectangle(0, 0, t.width, t.height), fill, method.Value);
}
