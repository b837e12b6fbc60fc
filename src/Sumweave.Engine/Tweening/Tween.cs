using Sumweave.Engine.Core;

namespace Sumweave.Engine.Tweening;

/// <summary>
/// One running change of a value over time in scaled game time. The start value is taken when the
/// tween begins (after its delay). Completing jumps to the end state and runs the completion step;
/// killing stops it where it is, without the completion step.
/// </summary>
public sealed class Tween
{
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? onComplete;
    // Summed in double: float sums of 1/60 s fall short of the duration after ~2 s and finish a frame late.
    double elapsed;

    internal Tween(Component target, float duration, Func<Action<float>> begin)
    {
        this.target = target;
        this.duration = Math.Max(0f, duration);
        this.begin = begin;
    }

    public Component target { get; }
    public float duration { get; }
    public float delay { get; private set; }
    public Tweening.Ease ease { get; private set; } = Tweening.Ease.OutQuad;
    /// <summary>Number of plays; -1 loops forever.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    /// <summary>False once completed or killed.</summary>
    public bool isActive { get; internal set; } = true;

    public Tween Ease(Tweening.Ease curve) { ease = curve; return this; }
    public Tween SetDelay(float seconds) { delay = Math.Max(0f, seconds); return this; }
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    public Tween OnComplete(Action step) { onComplete = step; return this; }

    /// <summary>Jumps to the end state and runs the completion step now.</summary>
    public void Complete()
    {
        if (!isActive) return;
        Begin();
        bool backAtStart = loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0;
        apply!(Easing.Evaluate(ease, backAtStart ? 0f : 1f));
        Finish();
    }

    /// <summary>Stops where it is; the completion step does not run.</summary>
    public void Kill() => isActive = false;

    void Begin() => apply ??= begin();

    void Finish()
    {
        isActive = false;
        onComplete?.Invoke();
    }

    /// <summary>Advances by scaled seconds; true when the tween has ended.</summary>
    internal bool Advance(float seconds)
    {
        if (!isActive) return true;
        elapsed += seconds;
        if (elapsed < delay) return false;
        Begin();
        double active = elapsed - delay;
        if (duration <= 0f || (loops > 0 && active >= (double)duration * loops - 1e-6))
        {
            Complete();
            return true;
        }
        int leg = (int)(active / duration);
        float p = (float)(active / duration - leg);
        if (loopType == LoopType.Yoyo && leg % 2 == 1) p = 1f - p;
        apply!(Easing.Evaluate(ease, p));
        return false;
    }
}
