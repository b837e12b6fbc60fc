using Sumweave.Engine.Events;

namespace Sumweave.Engine.UI;

/// <summary>Raises <see cref="onClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Core.Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public UiEvent onClick { get; } = new();
    /// <summary>The image that shows the button (dimmed by the host while not interactable).</summary>
    public Image? targetGraphic;
    /// <summary>Held down right now (the host draws it pressed).</summary>
    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData e) => isPressed = interactable;
    public void OnPointerUp(PointerEventData e) => isPressed = false;

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button as the pointer would (keys use it): nothing while not interactable or hidden.</summary>
    public void Press()
    {
        if (!interactable || !isActiveAndEnabled) return;
        onClick.Invoke();
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Image>();
}
