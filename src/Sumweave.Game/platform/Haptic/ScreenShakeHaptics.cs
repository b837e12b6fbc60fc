using System.Numerics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Platform.Haptic;

/// <summary>
/// A desktop cannot vibrate, so a light impact is a short, subtle shake of the main camera that
/// dies away and leaves the camera exactly where it was.
/// </summary>
public sealed class ScreenShakeHaptics : IHaptics
{
    /// <summary>Seconds of one shake.</summary>
    public const float Seconds = 0.18f;
    /// <summary>Largest offset in world units (about 6 canvas pixels).</summary>
    public const float Amplitude = 0.06f;

    Tween? shake;

    public void LightImpact()
    {
        // A shake still running ends first, so shakes never add up into a drift.
        shake?.Complete();
        var cam = Camera.main;
        if (cam == null) return;
        var t = cam.transform;
        var rest = t.localPosition;
        shake = t.TweenValue(0f, 1f, Seconds, p => t.localPosition = rest + Offset(p)).Ease(Ease.Linear);
    }

    static Vector3 Offset(float progress)
    {
        float fade = Amplitude * (1f - progress);
        float turn = progress * MathF.Tau;
        return new Vector3(fade * MathF.Sin(turn * 3f), 0.5f * fade * MathF.Sin(turn * 2f), 0);
    }
}
