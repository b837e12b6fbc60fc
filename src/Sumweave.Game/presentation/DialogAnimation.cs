using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A dialog's opening or closing drop: it runs <see cref="animationDelay"/> seconds after
/// <see cref="PlayAmination"/>, and keeps the button that opens the dialog dead while it is open.
/// </summary>
public abstract class DialogAnimation : Behaviour
{
    /// <summary>World units of the drop.</summary>
    public float moveDistance;
    public float animationDuration;
    public float animationDelay;
    /// <summary>The object whose button opens this dialog.</summary>
    public GameObject? triggerButton;
    public bool hastriggerbutton;

    public void PlayAmination() => Invoke(nameof(OnStartAnimation), animationDelay);

    public abstract void OnStartAnimation();

    protected void SetTriggerInteractable(bool interactable)
    {
        if (hastriggerbutton && triggerButton!.GetComponent<Button>() is { } button) button.interactable = interactable;
    }
}
