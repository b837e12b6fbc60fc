using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>Hides the object, then after <see cref="animationDelay"/> grows it from nothing in 0.5 s.</summary>
public sealed class SimplePopupAnimation : AutoPlayAnimation
{
    public float animationDelay;

    public override void PlayAmination() => HideUntilStart(animationDelay);

    public void OnStartAnimation()
    {
        gameObject.SetActive(true);
        transform.localScale = System.Numerics.Vector3.Zero;
        transform.TweenScale(1f, 0.5f).Ease(Ease.OutBack);
    }
}
