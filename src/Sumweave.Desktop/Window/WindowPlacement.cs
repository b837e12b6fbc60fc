using System.Text.Json;
using Sumweave.Engine.Storage;

namespace Sumweave.Desktop.Window;

/// <summary>
/// Where the window was and how big (screen pixels), kept in the data folder between launches.
/// A file that cannot be read is ignored with a warning: the window then opens as it would the first time.
/// A value type: the window compares its placement with this every frame without making garbage.
/// </summary>
// Not readonly: the generated reader sets init-only properties through its constructor path, whose
// errors name this record instead of the number that was wrong.
internal record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";
    // Four numbers; anything far larger is not a placement.
    const int MaxFileBytes = 4096;
    /// <summary>The smallest window a restored placement gets (the window's own minimum).</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>The saved placement, or null when there is none or it is damaged (reported to <paramref name="warn"/>).</summary>
    public static WindowPlacement? Load(string path, Action<string> warn)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var p = JsonSerializer.Deserialize(PrivateFiles.ReadAll(path, MaxFileBytes), WindowPlacementJson.Default.WindowPlacement);
            if (p is { Width: > 0, Height: > 0 }) return p;
            warn($"Window placement in {path} is not usable and was ignored");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            warn($"Window placement in {path} could not be read and was ignored: {e.Message}");
        }
        return null;
    }

    /// <summary>Writes the placement through a temporary file, so a crash never leaves half a file.</summary>
    public void Save(string path, Action<string> warn)
    {
        try
        {
            PrivateFiles.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Window placement could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The placement fitted to a monitor's area: no larger than the monitor (at least the minimum
    /// size), and moved so that the whole window is on it.
    /// </summary>
    public WindowPlacement ClampTo(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        int w = Math.Clamp(Width, Math.Min(MinWidth, monitorWidth), Math.Max(monitorWidth, 1));
        int h = Math.Clamp(Height, Math.Min(MinHeight, monitorHeight), Math.Max(monitorHeight, 1));
        int x = Math.Clamp(X, monitorX, monitorX + monitorWidth - w);
        int y = Math.Clamp(Y, monitorY, monitorY + monitorHeight - h);
        return new WindowPlacement(x, y, w, h);
    }
}
