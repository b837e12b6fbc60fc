using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Color = Sumweave.Engine.Rendering.Color;
using Image = Sumweave.Engine.UI.Image;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Draws the engine's visible objects in canvas pixels (1080 x 1920, y down), bottom to top in
/// hierarchy order: each object's image, then its label. Its calls go to a drawing surface (raylib in
/// the window), and the caller sets up the 2D camera that puts the canvas into the window or a render
/// texture. A steady frame allocates nothing: the lists are kept and text is measured from the
/// font's advances without a native call.
/// </summary>
internal sealed class SceneRenderer
{
    /// <summary>Alpha factor of a button's image while it is not interactable.</summary>
    public const float DisabledAlpha = 0.45f;

    readonly IDrawSurface surface;
    readonly FontMetrics font;
    readonly ImagePainter images;
    readonly TextDeferral<TextCommand> labels;
    readonly Dictionary<Image, Button> buttons = new();
    readonly List<GameObject> objects = new();
    readonly List<SpanningLayer> spanning = new();

    public SceneRenderer(IDrawSurface surface, FontMetrics font)
    {
        this.surface = surface;
        this.font = font;
        labels = new TextDeferral<TextCommand>(DrawLabel);
        images = new ImagePainter(new ShapePainter(surface));
    }

    /// <summary>The last frame's plain layers that span the canvas, in drawing order (see <see cref="SpanningLayer"/>).</summary>
    public IReadOnlyList<SpanningLayer> Spanning => spanning;

    /// <summary>Draws what <paramref name="camera"/> sees (the default view when null).</summary>
    public void Draw(GameHost host, Camera? camera)
    {
        var view = new CanvasView(camera);
        spanning.Clear();
        DrawOrder.Visible(host, objects);
        IndexButtons();
        foreach (var obj in objects)
        {
            var image = obj.GetComponent<Image>();
            if (image != null && image.isActiveAndEnabled && image.color.a > 0) DrawImage(image, view);
            var label = obj.GetComponent<Text>();
            if (label != null && label.isActiveAndEnabled && label.color.a > 0 && label.text.Length > 0) QueueLabel(label, view, host.TextScale);
        }
        labels.Flush();
        objects.Clear();
        buttons.Clear();
        surface.EndFrame();
    }

    void DrawImage(Image image, CanvasView view)
    {
        var rect = view.Place(image.transform);
        float margin = image.sprite?.shadow == true ? Look.ShadowDrop + Look.ShadowSpread : 0;
        var bounds = rect.Bounds(margin);
        // Long lists run far below the canvas; what lies wholly outside it is not drawn.
        if (!bounds.IntersectsWith(Canvas)) return;
        labels.BeforeShape(bounds);
        var tint = Tint(image);
        images.Draw(image, rect, tint, view.PixelsPerUnit);
        if (IsPlain(image) && rect.Angle == 0)
        {
            var area = new Raylib_cs.Rectangle(rect.Centre.X - rect.Size.X / 2f, rect.Centre.Y - rect.Size.Y / 2f, rect.Size.X, rect.Size.Y);
            if (SpanningLayer.Of(area, Canvas.Width, Canvas.Height, Colors.From(tint)) is { } layer) spanning.Add(layer);
        }
    }

    // Drawn as one flat rectangle: no rounding, outline, shadow or partial fill.
    static bool IsPlain(Image image) => image.fillAmount >= 1 && image.sprite switch
    {
        null => true,
        { shape: SpriteShape.RoundedRect, cornerRadius: <= 0, shadow: false } s => s.borderWidth <= 0 || s.borderColor.a <= 0,
        _ => false,
    };

    static System.Drawing.RectangleF Canvas => new(0, 0, Sumweave.Engine.Platform.Screen.width, Sumweave.Engine.Platform.Screen.height);

    Color Tint(Image image)
    {
        if (!buttons.TryGetValue(image, out var button)) return image.color;
        if (!button.interactable) return image.color.WithAlpha(image.color.a * DisabledAlpha);
        return button.isPressed ? Colors.Darker(image.color) : image.color;
    }

    void IndexButtons()
    {
        foreach (var obj in objects)
        {
            var button = obj.GetComponent<Button>();
            if (button?.targetGraphic != null && button.isActiveAndEnabled) buttons[button.targetGraphic] = button;
        }
    }

    void QueueLabel(Text label, CanvasView view, float textScale)
    {
        var rect = view.Place(label.transform);
        string shown = DisplayText.Of(label.text, font.HasSigns);
        float size = label.LetterHeight(textScale) * MathF.Abs(label.transform.lossyScale.Y) * view.PixelsPerUnit;
        if (size < 1) return;
        var measured = font.Measure(shown, size);
        if (label.shrinkToFit && measured.X > rect.Size.X && rect.Size.X > 0)
        {
            float fit = rect.Size.X / measured.X;
            size *= fit;
            measured *= fit;
        }
        float x = label.alignment switch
        {
            TextAlignment.Left => -rect.Size.X / 2f,
            TextAlignment.Right => rect.Size.X / 2f - measured.X,
            _ => -measured.X / 2f,
        };
        var topLeft = new Vector2(x, -measured.Y / 2f);
        var box = new CanvasRect(rect.Point(topLeft + measured / 2f), measured, rect.Angle);
        var bounds = box.Bounds();
        if (!bounds.IntersectsWith(Canvas)) return;
        labels.Add(bounds, new TextCommand(shown, rect.Centre, rect.Angle, topLeft, size, Colors.From(label.color)));
    }

    void DrawLabel(TextCommand c)
    {
        surface.Push(c.Centre, c.Angle);
        surface.Text(c.Text, c.TopLeft, c.Size, c.Color);
        surface.Pop();
    }
}
