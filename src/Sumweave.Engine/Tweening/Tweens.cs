using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tweening;

/// <summary>
/// Starting tweens as one expression: <c>tile.transform.TweenMove(to, 0.3f).Ease(Ease.InOutQuad).OnComplete(Land)</c>,
/// and completing or killing every tween of a target.
/// </summary>
public static class Tweens
{
    static TweenRunner Runner => GameHost.Current.Tweens;

    /// <summary>Moves to a world position (world units) over <paramref name="seconds"/>.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float seconds) =>
        Start(t, seconds, () => { var from = t.position; return p => t.position = Vector3.Lerp(from, to, p); });

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float seconds) =>
        Start(t, seconds, () => { var from = t.localPosition; return p => t.localPosition = Vector3.Lerp(from, to, p); });

    public static Tween TweenScale(this Transform t, Vector3 to, float seconds) =>
        Start(t, seconds, () => { var from = t.localScale; return p => t.localScale = Vector3.Lerp(from, to, p); });

    public static Tween TweenScale(this Transform t, float to, float seconds) => t.TweenScale(new Vector3(to, to, to), seconds);

    /// <summary>Turns to a local rotation about z, in degrees (no wrapping: 720 turns twice).</summary>
    public static Tween TweenRotate(this Transform t, float toDegrees, float seconds) =>
        Start(t, seconds, () => { var from = t.localRotation; return p => t.localRotation = from + (toDegrees - from) * p; });

    /// <summary>Fades the colour's alpha.</summary>
    public static Tween TweenFade(this Graphic g, float toAlpha, float seconds) =>
        Start(g, seconds, () => { var from = g.color.a; return p => g.color = g.color.WithAlpha(from + (toAlpha - from) * p); });

    /// <summary>Any float, through a setter; the target names whose tween it is.</summary>
    public static Tween TweenValue(this Component target, float from, float to, float seconds, Action<float> set) =>
        Start(target, seconds, () => p => set(from + (to - from) * p));

    /// <summary>Completes every running tween of the target at once: end states, then completion steps.</summary>
    public static int CompleteAll(Component target)
    {
        var list = Runner.Of(target);
        foreach (var t in list) t.Complete();
        return list.Count;
    }

    /// <summary>Stops every running tween of the target without its completion step.</summary>
    public static int KillAll(Component target)
    {
        var list = Runner.Of(target);
        foreach (var t in list) t.Kill();
        return list.Count;
    }

    public static bool IsTweening(Component target) => Runner.Of(target).Count > 0;

    /// <summary>Tweens running in the whole game (benchmarks, diagnostics).</summary>
    public static int RunningCount => Runner.Count;

    static Tween Start(Component target, float seconds, Func<Action<float>> begin) => Runner.Add(new Tween(target, seconds, begin));
}
