using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.UI;

/// <summary>
/// The keyboard focus of the screen: one object at a time (a button, or anything a screen's own
/// keyboard handling selects, such as a board cell). Tab and Shift+Tab, or the arrows when nothing
/// else took them, move between the buttons of the top panel in reading order; Enter presses the
/// focused button; Escape presses the top scope's cancel button. The ring is shown once a key is used
/// and hidden again by a pointer press. It runs after the frame's updates, on the keys they left.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Canvas pixels within which buttons count as one row of the reading order.</summary>
    public const float RowTolerance = 24f;

    // Bottom to top; "waiting" marks a panel that opened beneath something drawn above the screen.
    readonly List<(FocusScope scope, GameObject? before, bool waiting)> stack = new();
    FocusScope? opening;
    // What a closed panel gives the focus back to once it shows (its screen may come back after it),
    // while nothing else has the focus.
    GameObject? returning;
    // The focus was put on a panel's first button while the ring was hidden: the first Tab shows it there.
    GameObject? unseenStart;

    /// <summary>The focused object, or null.</summary>
    public GameObject? focused { get; private set; }
    /// <summary>The ring around <see cref="focused"/> is on screen (keys were used since the last pointer press).</summary>
    public bool ringVisible { get; private set; }

    /// <summary>The scope whose cancel Escape presses: the one opened last.</summary>
    public FocusScope? top => stack.Count > 0 ? stack[^1].scope : null;

    /// <summary>A panel (modal scope) is open: screen-wide keys such as the board's stay unused.</summary>
    public bool modalOpen
    {
        get
        {
            foreach (var (scope, _, _) in stack)
                if (scope.modal) return true;
            return false;
        }
    }

    /// <summary>Focuses <paramref name="obj"/> and shows the ring.</summary>
    public void Select(GameObject? obj)
    {
        focused = obj;
        ringVisible = obj != null;
    }

    internal void Open(FocusScope scope)
    {
        stack.RemoveAll(s => s.scope == scope);
        // A screen's panel that opens while an advert or a consent form is over the screen goes beneath
        // it: the keys stay with what is on top, and the panel takes the focus once that has closed.
        int at = stack.Count;
        while (at > 0 && DrawnAbove(stack[at - 1].scope, scope)) at--;
        if (at < stack.Count)
        {
            stack.Insert(at, (scope, stack[at].before, scope.modal));
            return;
        }
        if (!scope.modal)
        {
            stack.Add((scope, focused, false));
            return;
        }
        // A panel that hides itself to slide in again opens while what it came from is still hidden.
        stack.Add((scope, focused ?? returning, false));
        returning = null;
        // Its buttons wake after its own object, so the first one is picked when the frame's keys are.
        opening = scope;
    }

    // Objects kept across scene loads are drawn above the scene's own.
    static bool DrawnAbove(FocusScope a, FocusScope b)
    {
        var persistent = GameHost.Current.PersistentScene;
        return a.gameObject.scene == persistent && b.gameObject.scene != persistent;
    }

    internal void Close(FocusScope scope)
    {
        int i = stack.FindIndex(s => s.scope == scope);
        if (i < 0) return;
        var before = stack[i].before;
        bool wasTop = i == stack.Count - 1;
        stack.RemoveAt(i);
        if (opening == scope) opening = null;
        if (!wasTop || !scope.modal) return;
        bool shown = before is { activeInHierarchy: true } && before.IsAlive();
        focused = shown ? before : null;
        returning = shown ? null : before;
        if (stack.Count > 0 && stack[^1].waiting)
        {
            opening = stack[^1].scope;
            stack[^1] = (stack[^1].scope, stack[^1].before, false);
        }
    }

    internal void Process(Keyboard keys, bool pointerPressed)
    {
        if (pointerPressed) ringVisible = false;
        // A panel that pops in may show its buttons a little after it opens: it takes the focus then.
        if (opening != null && StartOf(opening) is { } first)
        {
            focused = first.gameObject;
            unseenStart = ringVisible ? null : focused;
            opening = null;
        }
        if (returning != null)
        {
            if (focused != null || !returning.IsAlive()) returning = null;
            else if (returning.activeInHierarchy) { focused = returning; returning = null; }
        }
        if (focused != null && (!focused.IsAlive() || !focused.activeInHierarchy)) focused = null;

        while (keys.pressedThisFrame.Count > 0)
        {
            var press = keys.pressedThisFrame[0];
            keys.Take(press.key);
            switch (press.key)
            {
                case Key.Tab: Move(press.shift ? -1 : 1); break;
                case Key.Down or Key.Right: Move(1); break;
                case Key.Up or Key.Left: Move(-1); break;
                case Key.Enter when focused?.GetComponent<Button>() is { } button:
                    ringVisible = true;
                    button.Press();
                    break;
                case Key.Escape when top?.cancelButton is { } cancel:
                    ringVisible = true;
                    cancel.Press();
                    break;
            }
        }
    }

    // The panel's chosen start once it can be pressed (an advert's close only once it may close), else its first button.
    Button? StartOf(FocusScope scope)
    {
        var buttons = Buttons();
        if (scope.firstFocus == null) return buttons.FirstOrDefault();
        return buttons.Contains(scope.firstFocus) ? scope.firstFocus : null;
    }

    void Move(int step)
    {
        bool reveal = !ringVisible && focused != null && focused == unseenStart;
        unseenStart = null;
        var buttons = Buttons();
        ringVisible = true;
        if (reveal || buttons.Count == 0) return;
        // A key move is the player's choice: no panel's start takes the focus from it afterwards.
        opening = null;
        int at = buttons.FindIndex(b => b.gameObject == focused);
        int next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : ((at + step) % buttons.Count + buttons.Count) % buttons.Count;
        focused = buttons[next].gameObject;
        focused.GetComponentInParent<ScrollRect>()?.ScrollIntoView(focused.transform);
    }

    /// <summary>The buttons Tab visits: interactable and shown, inside the top modal scope if one is open, in reading order.</summary>
    public List<Button> Buttons()
    {
        var within = stack.LastOrDefault(s => s.scope.modal).scope?.transform;
        var found = new List<(Button button, System.Numerics.Vector2 at)>();
        foreach (var obj in DrawOrder.Visible(GameHost.Current))
        {
            var b = obj.GetComponent<Button>();
            if (b == null || !b.interactable || !b.isActiveAndEnabled) continue;
            if (within != null && !IsUnder(obj.transform, within)) continue;
            found.Add((b, ScreenPoint.Of(obj)));
        }
        return ReadingOrder(found);
    }

    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    // Rows top to bottom (centres within the tolerance share a row), each row left to right.
    static List<Button> ReadingOrder(List<(Button button, System.Numerics.Vector2 at)> found)
    {
        var byY = found.OrderBy(f => f.at.Y).ToList();
        var ordered = new List<Button>();
        int start = 0;
        for (int i = 1; i <= byY.Count; i++)
        {
            if (i < byY.Count && byY[i].at.Y - byY[start].at.Y <= RowTolerance) continue;
            ordered.AddRange(byY.GetRange(start, i - start).OrderBy(f => f.at.X).Select(f => f.button));
            start = i;
        }
        return ordered;
    }
}
