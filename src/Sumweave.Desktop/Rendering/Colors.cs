using RColor = Raylib_cs.Color;
using Sumweave.Engine.Rendering;

namespace Sumweave.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib colours (bytes).</summary>
internal static class Colors
{
    public static readonly RColor Paper = From(Color.FromHex("#F6F1E7"));
    /// <summary>The drop shadow: ink #293241 at 15 % in all.</summary>
    public static readonly Color Shadow = Color.FromHex("#293241", 0.15f);

    public static RColor From(Color c, float alpha = 1f) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    /// <summary>The colour a little darker (a held button).</summary>
    public static Color Darker(Color c, float factor = 0.85f) => new(c.r * factor, c.g * factor, c.b * factor, c.a);

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
