namespace Sumweave.Engine.Input;

/// <summary>The keys the game listens to. Typed text (digits, signs) comes separately, as characters.</summary>
public enum Key
{
    Enter,
    Space,
    Escape,
    Tab,
    Backspace,
    Delete,
    Up,
    Down,
    Left,
    Right,
    H,
    S,
    Y,
    Z,
}
