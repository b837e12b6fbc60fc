/*
 * Turns a tween's linear progress into the factor it interpolates with. Evaluate settles both ends
 * itself, then picks a formula; polynomial curves share Power and InOut, and the bounces are all
 * built from OutBounce. Back and elastic curves leave 0..1 on the way, so callers must accept such
 * factors.
 */
namespace Sumweave.Engine.Tweening;

/// <summary>Evaluates an easing curve at t in [0, 1].</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;
    const float Pi = MathF.PI;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends matter: InExpo's formula would give 2^-10, about 0.001, at 0, and the
        // circular curves would take roots of negative numbers outside the range.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * Pi / 2f),
            Ease.OutSine => MathF.Sin(t * Pi / 2f),
            Ease.InOutSine => -(MathF.Cos(Pi * t) - 1f) / 2f,
            Ease.InQuad => Power(t, 2),
            Ease.OutQuad => 1f - Power(1f - t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => Power(t, 3),
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - Power(t - 1f, 2)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Power(2f * t, 2))) / 2f
                : (MathF.Sqrt(1f - Power(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => (Overshoot + 1f) * t * t * t - Overshoot * t * t,
            Ease.OutBack => 1f + (Overshoot + 1f) * Power(t - 1f, 3) + Overshoot * Power(t - 1f, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * Pi / 3f)),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * Pi / 3f)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative base, which OutBack needs for its cubed
    /// t - 1.
    /// </summary>
    static float Power(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Two mirrored halves meeting at 0.5: for n = 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t =
    /// 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(float t, int n) =>
        t < 0.5f ? Power(2f, n - 1) * Power(t, n) : 1f - Power(-2f * t + 2f, n) / 2f;

    /// <summary>
    /// Below 0 until t is about 0.36, and above 1 from about 0.64.
    /// </summary>
    static float InOutBack(float t)
    {
        const float c = Overshoot * 1.525f;
        return t < 0.5f
            ? Power(2f * t, 2) * ((c + 1f) * 2f * t - c) / 2f
            : (Power(2f * t - 2f, 2) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
    }

    /// <summary>
    /// At t = 0.5 the sine is -1, so both branches give 0.5 and join without a jump.
    /// </summary>
    static float InOutElastic(float t)
    {
        const float c = 2f * Pi / 4.5f;
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
    }

    /// <summary>
    /// Four parabolas meeting at height 1. As n is d squared, the first reaches 1 at t = 1 / 2.75,
    /// about 0.364; each later one shifts t to its own lowest point, so the second dips to 0.75 at
    /// 1.5 / 2.75, about 0.545.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
