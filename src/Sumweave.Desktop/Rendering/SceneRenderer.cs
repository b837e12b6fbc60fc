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
    readonly DrawList objects = new();
    readonly List<SpanningLayer> spanning = new();
    // The canvas, read once a frame: the screen looks its size up through the running host each time.
    System.Drawing.RectangleF canvas;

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
        canvas = new(0, 0, Sumweave.Engine.Platform.Screen.width, Sumweave.Engine.Platform.Screen.height);
        spanning.Clear();
        objects.Refresh(host);
        IndexButtons();
        // A child's label laid out for its parent's copy: drawn as it is when it did not go in.
        ChildLabel? laidOut = null;
        for (int i = 0; i < objects.Count; i++)
        {
            var (_, image, label, _, _) = objects[i];
            bool labelled = Shows(label);
            if (laidOut is { } child && child.Index == i)
            {
                laidOut = null;
                // It went into its parent's painted copy, and its object has nothing else to draw.
                if (child.Baked) continue;
                labels.Add(child.Bounds, child.Command);
                continue;
            }
            if (Shows(image))
            {
                // Nothing between a parent and its child's label has a label of its own: none is laid out while one waits.
                var below = laidOut == null && !labelled && MayLetter(image!) ? LabelBelow(i, view, host.TextScale) : null;
                bool baked = DrawImage(i, image!, view, below);
                if (below is { } b) laidOut = b with { Baked = baked };
            }
            if (labelled && Layout(i, label!, view, host.TextScale, out var c, out var bounds)) labels.Add(bounds, c);
        }
        labels.Flush();
        buttons.Clear();
        surface.EndFrame();
    }

    // Every object of the draw order is active in the hierarchy (and GetComponent passes over destroyed
    // components): only a component's own switch is left, without walking up its parents each time.
    static bool Shows(Image? image) => image != null && image.enabled && image.color.a > 0;

    // What ImagePainter draws as a body look, which may take its label into its copy.
    static bool MayLetter(Image image) => image.fillAmount >= 1 && image.sprite?.shape is SpriteShape.RoundedRect or SpriteShape.Circle;

    static bool Shows(Text? label) => label != null && label.enabled && label.color.a > 0 && label.text.Length > 0;

    /// <summary>
    /// The upright label of a child of <paramref name="owner"/> without an image, drawn after it with nothing
    /// between that could cover it (a button's icon beside its caption), and where it is in the draw order.
    /// </summary>
    ChildLabel? LabelBelow(int owner, CanvasView view, float textScale)
    {
        int next = owner + 1, last = objects[owner].Last;
        for (int k = next; k <= last && k < next + LookAhead; k++)
        {
            var (_, image, label, parent, _) = objects[k];
            if (!Shows(label)) continue;
            if (parent != owner || Shows(image)) return null;
            if (!Layout(k, label!, view, textScale, out var c, out var bounds) || c.Angle != 0) return null;
            for (int j = next; j < k; j++)
            {
                var between = objects[j].Image;
                if (Shows(between) && Reach(view.Place(objects.Pose(j), between!.transform.size)).IntersectsWith(bounds)) return null;
            }
            return new ChildLabel(c, bounds, k);
        }
        return null;
    }

    // Objects looked at past an image for its label: a button's icon comes first.
    const int LookAhead = 4;

    // How far past its rectangle an image may paint: a shadow, an icon's round stroke ends.
    static System.Drawing.RectangleF Reach(CanvasRect r) => r.Bounds(Look.ShadowDrop + Look.ShadowSpread + 0.1f * MathF.Max(r.Size.X, r.Size.Y));

    /// <returns>True when <paramref name="label"/> went into the image's painted copy.</returns>
    bool DrawImage(int index, Image image, CanvasView view, ChildLabel? label)
    {
        var rect = view.Place(objects.Pose(index), image.transform.size);
        float margin = image.sprite?.shadow == true ? Look.ShadowDrop + Look.ShadowSpread : 0;
        var bounds = rect.Bounds(margin);
        // Long lists run far below the canvas; what lies wholly outside it is not drawn.
        if (!bounds.IntersectsWith(canvas)) return false;
        labels.BeforeShape(bounds);
        var tint = Tint(image);
        bool lettered = images.Draw(image, rect, tint, view.PixelsPerUnit, Inside(label, rect));
        if (IsPlain(image) && rect.Angle == 0)
        {
            var area = new Raylib_cs.Rectangle(rect.Centre.X - rect.Size.X / 2f, rect.Centre.Y - rect.Size.Y / 2f, rect.Size.X, rect.Size.Y);
            if (SpanningLayer.Of(area, canvas.Width, canvas.Height, Colors.From(tint)) is { } layer) spanning.Add(layer);
        }
        return lettered;
    }

    // Only a label wholly inside the image can be painted into its copy.
    static TextCommand? Inside(ChildLabel? label, CanvasRect rect)
    {
        if (label is not { } l) return null;
        var bounds = l.Bounds;
        // Glyphs reach a little past their advance and height (the font atlas's padding).
        bounds.Inflate(l.Command.Size * 0.1f, l.Command.Size * 0.1f);
        return rect.Bounds().Contains(bounds) ? l.Command : null;
    }

    // Drawn as one flat rectangle: no rounding, outline, shadow or partial fill.
    static bool IsPlain(Image image) => image.fillAmount >= 1 && image.sprite switch
    {
        null => true,
        { shape: SpriteShape.RoundedRect, cornerRadius: <= 0, shadow: false } s => s.borderWidth <= 0 || s.borderColor.a <= 0,
        _ => false,
    };

    Color Tint(Image image)
    {
        if (!buttons.TryGetValue(image, out var button)) return image.color;
        if (!button.interactable) return image.color.WithAlpha(image.color.a * DisabledAlpha);
        return button.isPressed ? Colors.Darker(image.color) : image.color;
    }

    void IndexButtons()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < objects.Buttons.Count; i++)
        {
            var button = objects.Buttons[i];
            if (button.targetGraphic != null && button.enabled) buttons[button.targetGraphic] = button;
        }
    }

    /// <summary>Where and how <paramref name="label"/> is drawn; false when it is too small or wholly off the canvas.</summary>
    bool Layout(int index, Text label, CanvasView view, float textScale, out TextCommand command, out System.Drawing.RectangleF bounds)
    {
        command = default;
        bounds = default;
        ref readonly var pose = ref objects.Pose(index);
        var rect = view.Place(pose, label.transform.size);
        string shown = DisplayText.Of(label.text, font.HasSigns);
        float size = label.LetterHeight(textScale) * MathF.Abs(pose.Scale.Y) * view.PixelsPerUnit;
        if (size < 1) return false;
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
        bounds = box.Bounds();
        if (!bounds.IntersectsWith(canvas)) return false;
        command = new TextCommand(shown, rect.Centre, rect.Angle, topLeft, size, Colors.From(label.color));
        return true;
    }

    void DrawLabel(TextCommand c)
    {
        surface.Push(c.Centre, c.Angle);
        surface.Text(c.Text, c.TopLeft, c.Size, c.Color);
        surface.Pop();
    }
}

/// <summary>A label that may go into its parent's painted copy: how it is drawn, what it covers, its place in the draw order, whether it went in.</summary>
internal readonly record struct ChildLabel(TextCommand Command, System.Drawing.RectangleF Bounds, int Index, bool Baked = false);
