using System.Numerics;
using Raylib_cs;
using Sumweave.Desktop.Rendering.Icons;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Color = Sumweave.Engine.Rendering.Color;
using Image = Sumweave.Engine.UI.Image;

namespace Sumweave.Desktop.Rendering;

/// <summary>Draws an image's sprite in its canvas rectangle: shape, border, drop shadow and partial fill.</summary>
internal sealed class ImagePainter(ShapePainter shapes)
{
    /// <summary>Canvas pixels the shadow sits below its shape.</summary>
    public const float ShadowDrop = 6f;
    /// <summary>Canvas pixels the shadow's soft edge spreads.</summary>
    public const float ShadowSpread = 4.5f;
    const int ShadowLayers = 4;

    /// <summary>Draws <paramref name="image"/> tinted <paramref name="color"/>; borders are world units times <paramref name="pixelsPerUnit"/>.</summary>
    public void Draw(Image image, CanvasRect rect, Color color, float pixelsPerUnit)
    {
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0 || rect.Size.X <= 0 || rect.Size.Y <= 0) return;
        var sprite = image.sprite;
        var full = new Rectangle(-rect.Size.X / 2f, -rect.Size.Y / 2f, rect.Size.X, rect.Size.Y);
        bool radial = fill < 1 && image.fillMethod == FillMethod.Radial360;
        var area = fill < 1 && !radial ? FillArea(full, fill, image.fillMethod) : full;
        float radius = (sprite?.cornerRadius ?? 0) * MathF.Min(full.Width, full.Height);
        bool round = sprite?.shape == SpriteShape.Circle;

        var surface = shapes.Surface;
        // A part-swept shape would show its whole shadow beside it, so radial fills go without.
        if (!radial && sprite is { shadow: true, shape: SpriteShape.RoundedRect or SpriteShape.Circle })
        {
            surface.Push(rect.Centre + new Vector2(0, ShadowDrop), rect.Angle);
            // An upright opaque shape hides the middle of its shadow down to a pixel above its bottom edge.
            bool hides = !round && rect.Angle == 0 && color.a >= 1 && (sprite.borderWidth <= 0 || sprite.borderColor.a >= 1);
            Shadow(area, round, radius, color.a, hides ? area.Y + area.Height - ShadowDrop - 1 : float.NegativeInfinity);
            surface.Pop();
        }

        surface.Push(rect.Centre, rect.Angle);
        if (radial && sprite?.shape is null or SpriteShape.RoundedRect or SpriteShape.Circle)
            shapes.Wedge(full, 0, 360 * fill, Colors.From(color), round);
        else switch (sprite?.shape)
        {
            case null:
                surface.Rectangle(area, Colors.From(color));
                break;
            case SpriteShape.RoundedRect or SpriteShape.Circle:
                Solid(area, round, radius, sprite, color, pixelsPerUnit);
                break;
            case SpriteShape.Icon:
                IconPainter.Draw(sprite.icon, rect.Size, shapes, Colors.From(color));
                break;
            case SpriteShape.Texture when sprite.texture != null:
                // A radial fill of a texture is drawn whole: only the straight fills cut a texture.
                surface.Texture(sprite.texture, SourceArea(sprite.texture, fill, radial ? null : image.fillMethod), area, Colors.From(color));
                break;
        }
        surface.Pop();
    }

    void Solid(Rectangle area, bool round, float radius, Sprite sprite, Color color, float pixelsPerUnit)
    {
        float border = sprite.borderWidth * pixelsPerUnit;
        if (border > 0 && sprite.borderColor.a > 0)
        {
            // Under an opaque fill only the border's rim shows.
            if (!round && color.a >= 1) shapes.RoundedFrame(area, radius, border, Colors.From(sprite.borderColor, color.a));
            else Shape(area, round, radius, Colors.From(sprite.borderColor, color.a));
            area = ShapePainter.Inset(area, border);
            radius = MathF.Max(0, radius - border);
        }
        Shape(area, round, radius, Colors.From(color));
    }

    void Shape(Rectangle area, bool round, float radius, Raylib_cs.Color c, float coveredDownTo = float.NegativeInfinity)
    {
        if (round) shapes.Ellipse(area, c);
        else shapes.RoundedRect(area, radius, c, coveredDownTo);
    }

    // Layers that grow outward; where all overlap they add up to the shadow's 15 %, so the edge fades.
    void Shadow(Rectangle area, bool round, float radius, float alpha, float coveredDownTo)
    {
        float layer = 1f - MathF.Pow(1f - Colors.Shadow.a * alpha, 1f / ShadowLayers);
        var c = Colors.From(Colors.Shadow.WithAlpha(layer));
        for (int i = 0; i < ShadowLayers; i++)
        {
            float grow = ShadowSpread * i / (ShadowLayers - 1);
            Shape(ShapePainter.Inset(area, -grow), round, radius + grow, c, coveredDownTo);
        }
    }

    /// <summary>The part of the rectangle a straight fill shows: from the left, or from the bottom.</summary>
    public static Rectangle FillArea(Rectangle r, float fill, FillMethod method) => method == FillMethod.Vertical
        ? new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill)
        : new Rectangle(r.X, r.Y, r.Width * fill, r.Height);

    static Rectangle SourceArea(Sumweave.Engine.Rendering.Texture2D t, float fill, FillMethod? method) =>
        method == null ? new Rectangle(0, 0, t.width, t.height) : FillArea(new Rectangle(0, 0, t.width, t.height), fill, method.Value);
}
