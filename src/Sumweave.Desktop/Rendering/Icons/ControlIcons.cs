/*
 * Paints one-colour symbols, each as a fixed run of IconPen calls with coordinates in fractions of
 * the pen's square. The methods keep no state and do not call one another; IconPainter holds them
 * by name and passes in a pen already scaled and coloured.
 */
namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>Icons of actions: back, pause, play, check, cross, sort, undo and share.</summary>
internal static class ControlIcons
{
    public static void Back(IconPen p)
    {
        p.Line(0.34f, 0, -0.3f, 0);
        p.Polyline(IconPen.Stroke, -0.04f, -0.27f, -0.31f, 0, -0.04f, 0.27f);
    }

    public static void Pause(IconPen p)
    {
        p.Box(-0.25f, -0.32f, 0.17f, 0.64f, 0.05f);
        p.Box(0.08f, -0.32f, 0.17f, 0.64f, 0.05f);
    }

    public static void Play(IconPen p) => p.Triangle(-0.24f, -0.34f, -0.24f, 0.34f, 0.34f, 0);

    public static void Check(IconPen p) => p.Polyline(0.12f, -0.3f, 0.02f, -0.09f, 0.23f, 0.32f, -0.23f);

    public static void Cross(IconPen p)
    {
        p.Line(-0.26f, -0.26f, 0.26f, 0.26f, 0.12f);
        p.Line(0.26f, -0.26f, -0.26f, 0.26f, 0.12f);
    }

    public static void Sort(IconPen p)
    {
        p.Box(-0.36f, -0.29f, 0.72f, 0.12f, 0.06f);
        p.Box(-0.36f, -0.06f, 0.50f, 0.12f, 0.06f);
        p.Box(-0.36f, 0.17f, 0.28f, 0.12f, 0.06f);
    }

    /// <summary>An arrow bending back over the top to the left.</summary>
    public static void Undo(IconPen p)
    {
        // With y down, 180 to 360 degrees is the upper half of the ring. The middle of its band is
        // at radius (0.2 + 0.29) / 2 = 0.245, so its right end is at x = 0.04 + 0.245 = 0.285,
        // where the next stroke carries on downwards.
        p.Ring(0.04f, 0.1f, 0.2f, 0.29f, 180, 360);
        p.Line(0.285f, 0.1f, 0.285f, 0.24f);
        p.Triangle(-0.37f, 0.04f, -0.05f, 0.04f, -0.21f, 0.26f);
    }

    public static void Share(IconPen p)
    {
        p.Line(-0.2f, 0, 0.2f, -0.24f, 0.07f);
        p.Line(-0.2f, 0, 0.2f, 0.24f, 0.07f);
        p.Dot(0.2f, -0.24f, 0.11f);
        p.Dot(0.2f, 0.24f, 0.11f);
        p.Dot(-0.2f, 0, 0.11f);
    }
}
