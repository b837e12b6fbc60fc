/*
 * Paints pictures of several colours by deriving pens with IconPen.With, which changes the colour
 * but keeps the caller's opacity. Earned and Calendar are factories: IconPainter calls them once
 * for each month and stores the painters they return. Both cups come from Cup, which
 * ThingIcons.Trophy also uses, and the calendar page ends with Emblem. Later shapes cover earlier
 * ones, so the order of the calls matters.
 */
using Sumweave.Engine.Rendering;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>
/// The month trophies' pictures, in their own colours: the locked cup, each month's earned cup (a gem
/// and ribbon in the month's colour) and each month's calendar page (a seasonal emblem).
/// </summary>
internal static class TrophyIcons
{
    /// <summary>
    /// Indexed by month from 0 for January, in step with MonthNames, so both must keep the same
    /// order and length.
    /// </summary>
    static readonly Color[] MonthColours = Array.ConvertAll(
        ["#5B8DEF", "#E56B8A", "#6BBF59", "#4FB3BF", "#9B6BD3", "#F2A541",
         "#EE6C4D", "#E9B44C", "#C8553D", "#D98E04", "#8D6E63", "#2A9D8F"], h => Color.FromHex(h));

    static readonly Color LockedCup = Color.FromHex("#C9BFAA");

    public static readonly string[] MonthNames =
        ["january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november", "december"];

    public static void Locked(IconPen p)
    {
        Cup(p.With(LockedCup), p.With(Palette.FixedCell));
        var ink = p.With(Palette.Ink);
        ink.Ring(0.2f, 0.06f, 0.06f, 0.11f, 180, 360);
        ink.Box(0.06f, 0.06f, 0.28f, 0.22f, 0.04f);
    }

    /// <summary>
    /// The returned painter remembers the month and looks its colour up only when it runs, so an
    /// index outside 0 to 11 throws then and not here.
    /// </summary>
    public static Action<IconPen> Earned(int month) => p =>
    {
        var colour = MonthColours[month];
        Cup(p.With(Palette.Gold), p.With(colour));
        p.With(colour).Dot(0, -0.2f, 0.09f);
        p.With(Palette.Slot).Dot(-0.14f, -0.28f, 0.035f);
    };

    public static Action<IconPen> Calendar(int month) => p =>
    {
        var colour = p.With(MonthColours[month]);
        p.With(Palette.SlotBorder).Box(-0.42f, -0.38f, 0.84f, 0.8f, 0.09f);
        p.With(Palette.Slot).Box(-0.39f, -0.35f, 0.78f, 0.74f, 0.07f);
        colour.Box(-0.39f, -0.35f, 0.78f, 0.22f, 0.07f);
        // Squares off the header's lower corners: this strip covers y from -0.2 to -0.13, the last
        // 0.07 of the rounded box before it, which is that box's corner radius.
        colour.Box(-0.39f, -0.2f, 0.78f, 0.07f);
        var ink = p.With(Palette.Ink);
        ink.Box(-0.24f, -0.45f, 0.08f, 0.18f, 0.04f);
        ink.Box(0.16f, -0.45f, 0.08f, 0.18f, 0.04f);
        Emblem(colour, month);
    };

    /// <summary>A cup on a stand; the band across the stand may have a colour of its own.</summary>
    public static void Cup(IconPen metal, IconPen band)
    {
        metal.Box(-0.28f, -0.4f, 0.56f, 0.2f);
        metal.Ring(0, -0.21f, 0, 0.28f, 0, 180);
        metal.Ring(-0.28f, -0.24f, 0.06f, 0.14f, 90, 270);
        metal.Ring(0.28f, -0.24f, 0.06f, 0.14f, -90, 90);
        metal.Box(-0.05f, 0.05f, 0.1f, 0.2f);
        metal.Box(-0.24f, 0.24f, 0.48f, 0.16f, 0.03f);
        band.Box(-0.24f, 0.29f, 0.48f, 0.06f);
    }

    // Winter a snowflake, spring a flower, summer a sun, autumn a leaf.
    static void Emblem(IconPen p, int month)
    {
        const float y = 0.12f;
        // Adding 1 groups December with January and February: month 11 gives 12 % 12 / 3 = 0,
        // March (2) gives 3 / 3 = 1, June (5) gives 6 / 3 = 2, and September (8) gives 9 / 3 = 3,
        // the default case.
        switch ((month + 1) % 12 / 3)
        {
            case 0:
                for (int i = 0; i < 3; i++) p.Bar(0, y, 0.42f, 0.06f, 90 + i * 60);
                p.Dot(0, y, 0.06f);
                break;
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5 - MathF.PI / 2;
                    p.Dot(MathF.Cos(a) * 0.11f, y + MathF.Sin(a) * 0.11f, 0.08f);
                }
                p.With(Palette.Tile).Dot(0, y, 0.07f);
                break;
            case 2:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    p.Bar(MathF.Cos(a) * 0.17f, y + MathF.Sin(a) * 0.17f, 0.08f, 0.04f, i * 45f);
                }
                p.Dot(0, y, 0.11f);
                break;
            default:
                p.Quad(0, y - 0.19f, 0.14f, y, 0, y + 0.17f, -0.14f, y);
                p.Line(0, y + 0.1f, 0.05f, y + 0.24f, 0.04f);
                break;
        }
    }
}
