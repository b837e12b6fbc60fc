using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A pop-up that wobbles in from half size to <see cref="maxScale"/>, shows its text once grown,
/// and a second later shrinks to <see cref="minScale"/>.
/// </summary>
public sealed class JellyPopupVanishAnimation : Behaviour
{
    /// <summary>Seconds before the shrink starts, once grown.</summary>
    public const float HoldSeconds = 1f;
    public const float ShrinkSeconds = 0.3f;

    public float animationDuration;
    public float animationDelay;
    public float maxScale;
    public float minScale;
    public GameObject? PopupText;

    protected override void Start()
    {
        transform.localScale = System.Numerics.Vector3.Zero;
        PopupText?.SetActive(false);
        Invoke(nameof(PlayAmination), animationDelay);
    }

    public void PlayAmination()
    {
        transform.localScale = new System.Numerics.Vector3(0.5f);
        transform.TweenScale(maxScale, animationDuration).Ease(Ease.OutBack).OnComplete(() =>
        {
            PopupText?.SetActive(true);
            transform.TweenScale(minScale, ShrinkSeconds).Ease(Ease.InBack).SetDelay(HoldSeconds);
        });
    }
}
