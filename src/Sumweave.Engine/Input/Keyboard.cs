using System.Text;

namespace Sumweave.Engine.Input;

/// <summary>
/// The keys pressed and the characters typed since the last frame. The host queues them as they
/// arrive; at the start of a frame they become that frame's input. A reader that acts on a press
/// takes it, so one press has one effect (the board before the screen's focus, for instance).
/// </summary>
public sealed class Keyboard
{
    readonly List<KeyPress> queued = new();
    readonly StringBuilder queuedText = new();
    readonly List<KeyPress> pressed = new();
    string typed = "";

    /// <summary>A key went down (host input).</summary>
    public void Queue(Key key, bool shift = false, bool ctrl = false) => queued.Add(new KeyPress(key, shift, ctrl));

    /// <summary>A character was typed (host input).</summary>
    public void QueueChar(char c) => queuedText.Append(c);

    /// <summary>This frame's presses that nobody has taken yet, in the order they came.</summary>
    public IReadOnlyList<KeyPress> pressedThisFrame => pressed;

    /// <summary>Takes this frame's first press of <paramref name="key"/>; false when there is none.</summary>
    public bool Take(Key key)
    {
        // A plain loop: this runs several times every frame and must not allocate.
        for (int i = 0; i < pressed.Count; i++)
        {
            if (pressed[i].key != key) continue;
            pressed.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Takes this frame's first press of <paramref name="key"/> with Control held and Shift as given (Ctrl+Z, Ctrl+Shift+Z).</summary>
    public bool TakeShortcut(Key key, bool shift)
    {
        for (int i = 0; i < pressed.Count; i++)
        {
            if (pressed[i] != new KeyPress(key, shift, true)) continue;
            pressed.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Takes every character typed this frame.</summary>
    public string TakeTyped()
    {
        var text = typed;
        typed = "";
        return text;
    }

    /// <summary>Makes the queued input this frame's; true when there was any.</summary>
    internal bool BeginFrame()
    {
        bool any = queued.Count > 0 || queuedText.Length > 0;
        pressed.Clear();
        pressed.AddRange(queued);
        queued.Clear();
        typed = queuedText.ToString();
        queuedText.Clear();
        return any;
    }
}
