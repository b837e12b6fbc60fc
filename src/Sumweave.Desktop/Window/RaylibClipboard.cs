using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>The window's system clipboard; needs the window to be open.</summary>
internal sealed class RaylibClipboard : Engine.Hosting.IClipboard
{
    public string text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }
}
