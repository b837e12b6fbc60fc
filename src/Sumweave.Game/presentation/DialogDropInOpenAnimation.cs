/*
 * Runs when the delay begun by PlayAmination ends, and leaves the trigger button disabled, since
 * nothing here enables it again.
 */
using System.Numerics;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>Opens a dialog by dropping it into place from <see cref="DialogAnimation.moveDistance"/> above.</summary>
public sealed class DialogDropInOpenAnimation : DialogAnimation
{
    protected override void Awake() => hastriggerbutton = triggerButton != null;

    public override void OnStartAnimation()
    {
        Tweens.KillAll(transform);
        gameObject.SetActive(true);
        if (hastriggerbutton) SetTriggerInteractable(false);
        else Log.Info("No Trigger button for " + gameObject.name + " Dialog ");
        // Read before the lift, because the current position is the landing point: resting at y 5
        // with moveDistance 3, it jumps to 8 and eases back to 5.
        var rest = transform.position;
        transform.position = rest + new Vector3(0, moveDistance, 0);
        transform.TweenMove(rest, animationDuration).Ease(Ease.OutQuart);
    }
}
