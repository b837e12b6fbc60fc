using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// Closes a dialog by dropping it <see cref="moveDistance"/> world units and switching it off; it
/// is put back where it stood, so it opens there the next time. The opening button comes alive
/// again and the close button grows back.
/// </summary>
public sealed class DialogDropOutCloseAnimation : Behaviour
{
    public float moveDistance;
    public float animationDuration = 0.5f;
    public float animationDelay = 0.5f;
    public GameObject? triggerButton;
    public GameObject? closeButton;
    public bool hastriggerbutton;

    protected override void Start() => hastriggerbutton = triggerButton != null;

    public void PlayAmination() => Invoke(nameof(OnStartAnimation), animationDelay);

    public void OnStartAnimation()
    {
        Tweens.KillAll(transform);
        var rest = transform.position;
        transform.TweenMove(rest - new Vector3(0, moveDistance, 0), animationDuration).Ease(Ease.InSine).OnComplete(() =>
        {
            gameObject.SetActive(false);
            transform.position = rest;
            if (hastriggerbutton && triggerButton!.GetComponent<Button>() is { } button) button.interactable = true;
            if (closeButton == null) Log.Warning("No Close button for " + gameObject.name + " dialog assign");
            else closeButton.transform.TweenScale(1f, animationDuration).Ease(Ease.OutBack);
        });
    }
}
