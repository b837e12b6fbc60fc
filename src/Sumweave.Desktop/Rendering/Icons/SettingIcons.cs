/*
 * Paints the symbols of the settings from IconPen strokes and shapes, without state. Sound and
 * SoundOff share Speaker for the left half and add only what stands to its right, so a change to
 * Speaker alters both.
 */
namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>Icons of the settings: sound, timer (stopwatch) and vibration.</summary>
internal static class SettingIcons
{
    public static void Sound(IconPen p)
    {
        Speaker(p);
        p.Ring(0.02f, 0, 0.14f, 0.21f, -50, 50);
        p.Ring(0.02f, 0, 0.29f, 0.36f, -50, 50);
    }

    /// <summary>The speaker with a cross where its waves were: the sound is off.</summary>
    public static void SoundOff(IconPen p)
    {
        Speaker(p);
        p.Line(0.1f, -0.16f, 0.38f, 0.16f);
        p.Line(0.1f, 0.16f, 0.38f, -0.16f);
    }

    static void Speaker(IconPen p)
    {
        p.Box(-0.4f, -0.12f, 0.16f, 0.24f);
        // The cone starts at x = -0.25, just inside the box's right edge at -0.4 + 0.16 = -0.24,
        // so that no gap shows between them.
        p.Quad(-0.25f, -0.12f, 0.0f, -0.32f, 0.0f, 0.32f, -0.25f, 0.12f);
    }

    public static void Timer(IconPen p)
    {
        p.Ring(0, 0.06f, 0.29f, 0.38f);
        p.Box(-0.08f, -0.46f, 0.16f, 0.09f, 0.02f);
        p.Box(-0.035f, -0.38f, 0.07f, 0.08f);
        p.Line(0, 0.06f, 0, -0.14f, 0.08f);
        p.Line(0, 0.06f, 0.12f, 0.12f, 0.08f);
    }

    public static void Vibration(IconPen p)
    {
        p.Frame(-0.17f, -0.34f, 0.34f, 0.68f, 0.08f);
        p.Box(-0.05f, 0.15f, 0.1f, 0.05f, 0.02f);
        p.Line(-0.29f, -0.14f, -0.29f, 0.14f, 0.07f);
        p.Line(0.29f, -0.14f, 0.29f, 0.14f, 0.07f);
        p.Line(-0.42f, -0.08f, -0.42f, 0.08f, 0.07f);
        p.Line(0.42f, -0.08f, 0.42f, 0.08f, 0.07f);
    }
}
