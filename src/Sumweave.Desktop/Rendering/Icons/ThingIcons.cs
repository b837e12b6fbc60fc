/*
 * Paints symbols of objects from overlapping shapes in the pen's one colour, so inner detail comes
 * from the gaps left between shapes. Gear, Star and Wheel place parts by angle in a loop, while
 * Trophy leaves its drawing to TrophyIcons.Cup.
 */
namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>Icons of things: gear, hint (lightbulb), trophy, star, calendar, wheel, lock, leaderboard (a podium) and the pointing hand.</summary>
internal static class ThingIcons
{
    public static void Gear(IconPen p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Position and turn use the same angle, in radians and in degrees, so each tooth
            // points outwards. It reaches from radius 0.24 to 0.44, so its root overlaps the ring,
            // whose outer radius is 0.32.
            p.Bar(MathF.Cos(a) * 0.34f, MathF.Sin(a) * 0.34f, 0.2f, 0.15f, i * 45f);
        }
        p.Ring(0, 0, 0.12f, 0.32f);
    }

    public static void Hint(IconPen p)
    {
        p.Dot(0, -0.1f, 0.27f);
        p.Quad(-0.2f, 0.06f, 0.2f, 0.06f, 0.12f, 0.2f, -0.12f, 0.2f);
        p.Box(-0.13f, 0.23f, 0.26f, 0.08f, 0.03f);
        p.Box(-0.09f, 0.34f, 0.18f, 0.08f, 0.03f);
    }

    public static void Trophy(IconPen p) => TrophyIcons.Cup(p, p);

    public static void Star(IconPen p)
    {
        const float outer = 0.47f, inner = 0.2f;
        for (int i = 0; i < 5; i++)
        {
            // The first tip is at -90 degrees, which is up with y down; the others follow 72
            // degrees apart, with an inner corner 36 degrees to either side. The 0.03 added to y
            // offsets the top tip reaching farther from the centre than the lowest ones.
            float tip = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float left = tip - MathF.PI / 5, right = tip + MathF.PI / 5;
            p.Triangle(0, 0.03f, MathF.Cos(left) * inner, MathF.Sin(left) * inner + 0.03f,
                MathF.Cos(tip) * outer, MathF.Sin(tip) * outer + 0.03f);
            p.Triangle(0, 0.03f, MathF.Cos(tip) * outer, MathF.Sin(tip) * outer + 0.03f,
                MathF.Cos(right) * inner, MathF.Sin(right) * inner + 0.03f);
        }
    }

    public static void Calendar(IconPen p)
    {
        p.Frame(-0.38f, -0.3f, 0.76f, 0.68f, 0.08f);
        p.Box(-0.38f, -0.3f, 0.76f, 0.2f);
        p.Box(-0.25f, -0.42f, 0.09f, 0.18f, 0.04f);
        p.Box(0.16f, -0.42f, 0.09f, 0.18f, 0.04f);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                p.Box(-0.24f + col * 0.18f, 0.0f + row * 0.15f, 0.12f, 0.1f);
    }

    public static void Wheel(IconPen p)
    {
        p.Ring(0, 0, 0.36f, 0.46f);
        // Each bar runs through the centre, so four make eight spokes. Half its length, 0.38,
        // passes the rim's inner radius of 0.36.
        for (int i = 0; i < 4; i++) p.Bar(0, 0, 0.76f, 0.06f, i * 45f);
        p.Dot(0, 0, 0.1f);
    }

    public static void Lock(IconPen p)
    {
        p.Ring(0, -0.1f, 0.13f, 0.22f, 180, 360);
        p.Box(-0.22f, -0.1f, 0.09f, 0.14f);
        p.Box(0.13f, -0.1f, 0.09f, 0.14f);
        p.Box(-0.3f, 0.0f, 0.6f, 0.42f, 0.07f);
    }

    public static void Leaderboard(IconPen p)
    {
        // The three steps share one base line: 0.04 + 0.32, -0.16 + 0.52 and -0.04 + 0.4 all give
        // 0.36.
        p.Box(-0.42f, 0.04f, 0.27f, 0.32f, 0.04f);
        p.Box(-0.135f, -0.16f, 0.27f, 0.52f, 0.04f);
        p.Box(0.15f, -0.04f, 0.27f, 0.4f, 0.04f);
        p.Dot(0, -0.33f, 0.09f);
    }

    /// <summary>A pointing hand: the index finger up, its tip near the top, the other fingers folded beside it.</summary>
    public static void Hand(IconPen p)
    {
        p.Box(-0.2f, -0.5f, 0.17f, 0.62f, 0.085f);
        p.Box(-0.24f, 0.0f, 0.52f, 0.46f, 0.14f);
        p.Box(-0.03f, -0.1f, 0.14f, 0.24f, 0.07f);
        p.Box(0.1f, -0.06f, 0.13f, 0.22f, 0.065f);
        p.Box(0.21f, -0.01f, 0.11f, 0.2f, 0.055f);
        p.Bar(-0.29f, 0.12f, 0.26f, 0.13f, 60f);
    }
}
