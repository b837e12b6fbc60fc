using System.Numerics;
using System.Text;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Widths of text in the game's font, from its glyph advances, worked out the way raylib measures
/// (sum of advances scaled to the size, plus the letter gap): no native call, no allocation, and
/// usable without a window.
/// </summary>
internal sealed class FontMetrics
{
    readonly int baseSize;
    readonly float gapPerPixel;
    readonly float[] ascii = new float[128];
    readonly Dictionary<int, float> others = new();
    readonly float fallback;

    /// <param name="advances">Advance in font pixels at <paramref name="baseSize"/> of each loaded code point.</param>
    /// <param name="gapPerPixel">Letter gap as a fraction of the size (the built-in bitmap font needs one).</param>
    public FontMetrics(int baseSize, float gapPerPixel, bool hasSigns, IEnumerable<(int Codepoint, float Advance)> advances)
    {
        this.baseSize = Math.Max(1, baseSize);
        this.gapPerPixel = gapPerPixel;
        HasSigns = hasSigns;
        foreach (var (cp, advance) in advances)
        {
            if (cp is >= 0 and < 128) ascii[cp] = advance;
            else others[cp] = advance;
        }
        // raylib draws an unknown code point as '?'.
        fallback = ascii['?'];
    }

    /// <summary>A stand-in where every glyph is 0.6 of the size wide (tests and benchmarks without a window).</summary>
    public static FontMetrics Uniform(bool hasSigns = true) =>
        new(100, 0, hasSigns, Enumerable.Range(32, 95).Select(c => (c, 60f)));

    /// <summary>Whether ×, ÷ and − can be drawn.</summary>
    public bool HasSigns { get; }

    /// <summary>Gap between letters at <paramref name="size"/> pixels.</summary>
    public float Gap(float size) => size * gapPerPixel;

    /// <summary>Width and height in pixels of one line of text at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float advance = 0;
        int count = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[used..];
            advance += Advance(rune.Value);
            count++;
        }
        if (count == 0) return Vector2.Zero;
        return new Vector2(advance * size / baseSize + (count - 1) * Gap(size), size);
    }

    float Advance(int codepoint)
    {
        if (codepoint is >= 0 and < 128) return ascii[codepoint] > 0 ? ascii[codepoint] : fallback;
        return others.TryGetValue(codepoint, out var a) ? a : fallback;
    }
}
