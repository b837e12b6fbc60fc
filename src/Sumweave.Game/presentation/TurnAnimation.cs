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

    /// <summary>+1 counter-clockwise, -1 clockwise.</summary>
    protected abstract float Direction { get; }
    protected abstract Ease TurnEase { get; }

    public override void PlayAmination() => Invoke(nameof(OnStartAnimation), animationDelay);

    public void OnStartAnimation() =>
        transform.TweenRotate(transform.localRotation + Direction * rotationAngle, animationDuration).Ease(TurnEase)
            .OnComplete(() => Invoke(nameof(OnStartAnimation), rotationDelay));
}
