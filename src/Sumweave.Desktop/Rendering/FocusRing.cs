using Raylib_cs;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The keyboard focus on screen: a thick primary outline just outside the focused object, drawn over
/// everything while keys are in use. Camera snapshots do not get it: it belongs to the window.
/// </summary>
internal static class FocusRing
{
    /// <summary>Canvas pixels: the ring's thickness, as a highlighted cell's outline.</summary>
    public const float Thickness = 10f;
    const float Gap = 6f;
    // The rounding of shapes without a sprite of their own, as a share of the shorter side.
    const float DefaultCorner = 0.22f;
    static readonly Raylib_cs.Color Primary = Colors.From(Palette.Primary);

    public static void Draw(GameHost host, Camera? camera, IDrawSurface surface)
    {
        var focus = host.Focus;
        var obj = focus.focused;
        if (!focus.ringVisible || obj == null || !obj.activeInHierarchy) return;
        var rect = new CanvasView(camera).Place(obj.transform);
        var sprite = obj.GetComponent<Sumweave.Engine.UI.Image>()?.sprite;
        // raylib draws the outline outside the rectangle it is given: that is the ring's inner edge.
        float grow = Gap;
        var box = new Rectangle(-rect.Size.X / 2f - grow, -rect.Size.Y / 2f - grow, rect.Size.X + 2 * grow, rect.Size.Y + 2 * grow);
        // The corner follows the object's own rounding, grown with the ring; a round button gets a circle.
        float corner = sprite?.shape == SpriteShape.Circle ? 0.5f : sprite?.cornerRadius ?? DefaultCorner;
        float radius = corner * MathF.Min(rect.Size.X, rect.Size.Y) + grow;
        float roundness = Math.Clamp(2f * radius / MathF.Min(box.Width, box.Height), 0f, 1f);
        surface.Push(rect.Centre, rect.Angle);
        surface.RoundedOutline(box, roundness, Thickness, Primary);
        surface.Pop();
    }
}
