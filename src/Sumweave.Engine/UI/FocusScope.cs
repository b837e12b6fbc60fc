using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.UI;

/// <summary>
/// A screen or panel for the keyboard. While active it is on the host's focus stack: Escape presses
/// its <see cref="cancelButton"/> (the screen's back or pause, the panel's close) when it is on top.
/// A modal scope (a panel) takes the focus when it opens, keeps Tab among its own buttons, and gives
/// the focus back when it closes.
/// </summary>
public sealed class FocusScope : Core.Behaviour
{
    /// <summary>What Escape presses while this scope is on top; none leaves Escape unused.</summary>
    public Button? cancelButton;
    /// <summary>Panels are modal; a screen's own scope is not (it only gives Escape a meaning).</summary>
    public bool modal = true;
    /// <summary>
    /// The button the focus starts on when the panel opens, taken once it can be pressed; unset, the
    /// panel's first button in reading order.
    /// </summary>
    public Button? firstFocus;

    protected override void OnEnable() => GameHost.Current.Focus.Open(this);
    protected override void OnDisable() => GameHost.TryCurrent?.Focus.Close(this);

    /// <summary>Adds a scope to a panel or screen object.</summary>
    public static FocusScope Add(Core.GameObject obj, Button? cancel, bool modal = true)
    {
        var scope = obj.GetComponent<FocusScope>() ?? obj.AddComponent<FocusScope>();
        scope.cancelButton = cancel;
        scope.modal = modal;
        return scope;
    }
}
