using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A button that turns by <see cref="rotationAngle"/> degrees, rests <see cref="rotationDelay"/>
/// seconds and turns again, always the same way, for as long as it lives.
/// </summary>
public abstract class TurnAnimation : AutoPlayAnimation
{
    public float rotationDelay;
    /// <summary>Degrees of one turn.</summary>
    public float rotationAngle;
    public float animationDelay;
    public float animationDuration;

    // The turn is stepped here rather than by a new tween each time, so a menu left open makes no garbage.
    bool turning;
    float from;
    // Summed in double, as tweens do: float sums of 1/60 s fall short of the duration.
    double elapsed;

    /// <summary>+1 counter-clockwise, -1 clockwise.</summary>
    protected abstract float Direction { get; }
    protected abstract Ease TurnEase { get; }

    public override void PlayAmination() => Invoke(nameof(OnStartAnimation), animationDelay);

    /// <summary>Starts one turn from the rotation the button has now.</summary>
    public void OnStartAnimation()
    {
        if (turning) return;
        turning = true;
        from = transform.localRotation;
        elapsed = 0;
    }

    // Between turns the next one is a delayed call, due by itself.
    protected override double NextWorkDue() => turning ? Time.unscaledTime : double.PositiveInfinity;

    protected override void Update()
    {
        if (!turning) return;
        elapsed += Time.deltaTime;
        float p = animationDuration > 0f ? (float)Math.Min(1.0, elapsed / animationDuration) : 1f;
        transform.localRotation = from + Direction * rotationAngle * Easing.Evaluate(TurnEase, p);
        if (p < 1f) return;
        turning = false;
        Invoke(nameof(OnStartAnimation), rotationDelay);
    }
}
