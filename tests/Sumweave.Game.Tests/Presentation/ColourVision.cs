using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Tests.Presentation;

/// <summary>
/// What a colour looks like without one kind of cone (Machado, Oliveira and Fernandes 2009, full
/// severity, applied to linear light), and the luminance contrast ratio between two colours.
/// </summary>
public static class ColourVision
{
    public enum Kind { Protanopia, Deuteranopia, Tritanopia }

    static readonly Dictionary<Kind, float[,]> Matrices = new()
    {
        [Kind.Protanopia] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        [Kind.Deuteranopia] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        [Kind.Tritanopia] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    public static Color Simulate(Color c, Kind kind)
    {
        var m = Matrices[kind];
        float r = Linear(c.r), g = Linear(c.g), b = Linear(c.b);
        float Row(int i) => Encode(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b);
        return new Color(Row(0), Row(1), Row(2), c.a);
    }

    /// <summary>The ratio of relative luminances, lighter plus 0.05 over darker plus 0.05 (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static float Encode(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
    }
}
