using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.UI;

/// <summary>
/// Holding the button on this object down clicks it again and again: first after
/// <see cref="delay"/> seconds, then every <see cref="interval"/> seconds until the pointer lifts
/// or the button stops being interactable. The ordinary click on release still comes once.
/// </summary>
public sealed class HoldToRepeat : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float delay = 0.5f;
    public float interval = 0.15f;

    Button? button;
    float held;
    bool down;
    float nextRepeat;

    protected override void Awake() => button = GetComponent<Button>();

    public void OnPointerDown(PointerEventData e)
    {
        down = true;
        held = 0;
        nextRepeat = delay;
    }

    public void OnPointerUp(PointerEventData e) => down = false;

    protected override void OnDisable() => down = false;

    protected internal override double NextWorkDue() => down ? Time.unscaledTime : double.PositiveInfinity;

    protected override void Update()
    {
        if (!down || button == null) return;
        held += Time.unscaledDeltaTime;
        while (held >= nextRepeat && button.interactable)
        {
            button.onClick.Invoke();
            nextRepeat += interval;
        }
    }
}
