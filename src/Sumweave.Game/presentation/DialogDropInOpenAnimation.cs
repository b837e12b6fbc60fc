using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// Opens a dialog by dropping it into place from <see cref="moveDistance"/> world units above; the
/// button that opened it stays dead until the dialog closes again.
/// </summary>
public sealed class DialogDropInOpenAnimation : Behaviour
{
    public float moveDistance;
    public float animationDuration;
    public float animationDelay;
    /// <summary>The object whose button opens this dialog.</summary>
    public GameObject? triggerButton;
    public bool hastriggerbutton;

    protected override void Awake() => hastriggerbutton = triggerButton != null;

    public void PlayAmination() => Invoke(nameof(OnStartAnimation), animationDelay);

    public void OnStartAnimation()
    {
        Tweens.KillAll(transform);
        gameObject.SetActive(true);
        if (hastriggerbutton)
        {
            if (triggerButton!.GetComponent<Button>() is { } button) button.interactable = false;
        }
        else Log.Info("No Trigger button for " + gameObject.name + " Dialog ");
        var rest = transform.position;
        transform.position = rest + new Vector3(0, moveDistance, 0);
        transform.TweenMove(rest, animationDuration).Ease(Ease.OutQuart);
    }
}
