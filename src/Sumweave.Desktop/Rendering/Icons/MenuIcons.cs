using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>Icons of the menus: chevrons, level grid, question mark, wheel pointer and the settings switches.</summary>
internal static class MenuIcons
{
    public static void ChevronLeft(IconPen p) => Chevron(p, 0.04f, -1);
    public static void ChevronRight(IconPen p) => Chevron(p, -0.04f, 1);

    public static void ChevronsLeft(IconPen p)
    {
        Chevron(p, -0.08f, -1);
        Chevron(p, 0.16f, -1);
    }

    public static void ChevronsRight(IconPen p)
    {
        Chevron(p, 0.08f, 1);
        Chevron(p, -0.16f, 1);
    }

    // A stroke bent at (x + 0.12 * direction, 0): direction -1 points left, 1 right.
    static void Chevron(IconPen p, float x, int direction) =>
        p.Polyline(0.11f, x - 0.1f * direction, -0.26f, x + 0.12f * direction, 0, x - 0.1f * direction, 0.26f);

    public static void Levels(IconPen p)
    {
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                p.Box(-0.4f + col * 0.29f, -0.4f + row * 0.29f, 0.22f, 0.22f, 0.05f);
    }

    public static void Question(IconPen p)
    {
        p.Ring(0, -0.14f, 0.11f, 0.22f, 165, 420);
        p.Line(0.08f, 0.0f, 0.0f, 0.1f, 0.11f);
        p.Dot(0, 0.3f, 0.075f);
    }

    public static void Pointer(IconPen p) => p.Triangle(-0.32f, -0.3f, 0.32f, -0.3f, 0, 0.4f);

    // The switches draw in their own colours, wider than their square (the switch image is wide).
    public static void SwitchOn(IconPen p) => Switch(p, on: true);
    public static void SwitchOff(IconPen p) => Switch(p, on: false);

    static void Switch(IconPen p, bool on)
    {
        p.With(on ? Palette.Primary : Palette.Secondary).Box(-0.85f, -0.45f, 1.7f, 0.9f, 0.45f);
        p.With(Palette.Slot).Dot(on ? 0.4f : -0.4f, 0, 0.35f);
    }
}
