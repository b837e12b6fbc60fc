using Raylib_cs;
using Sumweave.Engine.Input;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Moves raylib's key and character queues into the game's keyboard once a frame. The queues catch
/// every tap, where polling a key's state misses short ones. Keys the game does not use are the window's.
/// </summary>
internal static class KeyboardInput
{
    /// <summary>
    /// Feeds this frame's keys and characters to the game; keys that are not the game's (F11, F3: the
    /// window's own) are added to <paramref name="windowKeys"/> instead.
    /// </summary>
    /// <returns>Whether any key or character came.</returns>
    public static bool Feed(Keyboard keyboard, List<KeyboardKey> windowKeys)
    {
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        bool ctrl = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        bool any = false;
        int k;
        while ((k = GetKeyPressed()) != 0)
        {
            any = true;
            if (Map((KeyboardKey)k) is { } key) keyboard.Queue(key, shift, ctrl);
            else windowKeys.Add((KeyboardKey)k);
        }
        int c;
        while ((c = GetCharPressed()) != 0)
        {
            any = true;
            if (c < 0x10000) keyboard.QueueChar((char)c);
        }
        return any;
    }

    public static Key? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.H => Key.H,
        KeyboardKey.S => Key.S,
        KeyboardKey.Y => Key.Y,
        KeyboardKey.Z => Key.Z,
        _ => null,
    };
}
