/*
 * Keeps a colour as an immutable value, parsed from hex text or copied with another alpha; nothing
 * clamps the channels.
 */
using System.Globalization;

namespace Sumweave.Engine.Rendering;

/// <summary>A colour of four floats, red, green, blue and alpha, each 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        // Two hex digits from offset i, so "80" is 128 / 255, about 0.502; non-hex digits throw
        // FormatException.
        float Part(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        // Eight digits carry their own alpha, and the argument is then ignored.
        return new Color(Part(0), Part(2), Part(4), h.Length == 8 ? Part(6) : alpha);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };
}
