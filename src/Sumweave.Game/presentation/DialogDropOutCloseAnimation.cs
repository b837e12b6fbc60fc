using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>
/// Closes a dialog by dropping it <see cref="DialogAnimation.moveDistance"/> and switching it off; it
/// is put back where it stood, so it opens there the next time. The opening button comes alive
/// again and the close button grows back.
/// </summary>
public sealed class DialogDropOutCloseAnimation : DialogAnimation
{
    public GameObject? closeButton;

    public DialogDropOutCloseAnimation() => (animationDuration, animationDelay) = (0.5f, 0.5f);

    protected override void Start() => hastriggerbutton = triggerButton != null;

    public override void OnStartAnimation()
    {
        Tweens.KillAll(transform);
        var rest = transform.position;
        transform.TweenMove(rest - new Vector3(0, moveDistance, 0), animationDuration).Ease(Ease.InSine).OnComplete(() =>
        {
            gameObject.SetActive(false);
            transform.position = rest;
            SetTriggerInteractable(true);
            if (closeButton == null) Log.Warning("No Close button for " + gameObject.name + " dialog assign");
            else closeButton.transform.TweenScale(1f, animationDuration).Ease(Ease.OutBack);
        });
    }
}
