using System.Numerics;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>Hides the object, then after <see cref="animationDelay"/> slides it into place sideways.</summary>
public abstract class SlideAnimation : AutoPlayAnimation
{
    /// <summary>World units the object starts away from its place.</summary>
    public float moveDistance;
    public float animationDuration;
    public float animationDelay;

    /// <summary>-1 from the left, +1 from the right.</summary>
    protected abstract float Side { get; }

    public override void PlayAmination() => HideUntilStart(animationDelay);

    public void OnStartAnimation()
    {
        gameObject.SetActive(true);
        var rest = transform.position;
        transform.position = rest + new Vector3(Side * moveDistance, 0, 0);
        transform.TweenMove(rest, animationDuration).Ease(Ease.OutQuint);
    }
}
