using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The window's icon written as PNG files for the desktop's menus (the release folder's icons), so no
/// hand-made image can drift from the drawing. Needs no display: raylib's image export is plain CPU work.
/// </summary>
internal static class IconFiles
{
    public static readonly int[] Sizes = [48, 128, 256];

    public static string FileName(int size) => $"icon-{size}.png";

    /// <summary>Writes <see cref="FileName"/> of each size into the folder; returns 0, or 1 with the reason on <paramref name="error"/>.</summary>
    public static unsafe int Write(string folder, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Could not make the folder {folder}: {e.Message}");
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (int size in Sizes)
        {
            var path = Path.Combine(folder, FileName(size));
            bool saved;
            fixed (byte* data = WindowIcon.Pixels(size))
                saved = ExportImage(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, path);
            if (!saved)
            {
                error.WriteLine($"Could not write the icon {path}");
                return 1;
            }
        }
        return 0;
    }
}
