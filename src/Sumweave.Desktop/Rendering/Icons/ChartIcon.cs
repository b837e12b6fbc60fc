namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>The statistics icon: four bars of a chart on a baseline.</summary>
internal static class ChartIcon
{
    public static void Draw(IconPen p)
    {
        p.Box(-0.38f, 0.06f, 0.15f, 0.26f, 0.04f);
        p.Box(-0.17f, -0.22f, 0.15f, 0.54f, 0.04f);
        p.Box(0.04f, -0.06f, 0.15f, 0.38f, 0.04f);
        p.Box(0.25f, -0.36f, 0.15f, 0.68f, 0.04f);
        p.Line(-0.44f, 0.42f, 0.44f, 0.42f, 0.07f);
    }
}
