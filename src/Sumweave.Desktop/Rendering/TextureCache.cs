using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, updated when the texture's version
/// changes, and freed once unused for a while (snapshots come and go with the levels). A picture
/// rendered on the GPU (<see cref="Adopt"/>) is the texture's only copy: it is never uploaded over nor
/// freed for being unused. At most one is kept: the next snapshot is drawn over it (<see cref="Reclaim"/>),
/// as a fresh 1080 x 1920 render texture costs 12 ms of llvmpipe's time to make.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int FramesKeptUnused = 300;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
        // Set for an adopted render texture: its rows run bottom to top, as GL renders them.
        public RenderTexture2D? Made;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new();
    readonly List<EngineTexture> unused = new();
    int frame;

    /// <summary>The GPU texture of <paramref name="source"/>, up to date with its pixels; <paramref name="upsideDown"/> when its rows run bottom to top.</summary>
    public unsafe Texture2D Get(EngineTexture source, out bool upsideDown)
    {
        if (!entries.TryGetValue(source, out var entry))
        {
            fixed (byte* pixels = source.Pixels)
            {
                var image = new Image { Data = pixels, Width = source.width, Height = source.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry = new Entry { Gpu = LoadTextureFromImage(image), Version = source.version };
            }
            SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
            entries[source] = entry;
        }
        else if (entry.Made == null && entry.Version != source.version)
        {
            fixed (byte* pixels = source.Pixels) UpdateTexture(entry.Gpu, pixels);
            entry.Version = source.version;
        }
        entry.LastUsed = frame;
        upsideDown = entry.Made != null;
        return entry.Gpu;
    }

    /// <summary>Makes <paramref name="made"/> the GPU copy of <paramref name="texture"/>; the cache owns it from now on.</summary>
    public void Adopt(EngineTexture texture, RenderTexture2D made)
    {
        foreach (var (source, entry) in entries)
            if (entry.Made != null || source == texture) unused.Add(source);
        FreeUnused();
        SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        entries[texture] = new Entry { Gpu = made.Texture, Version = texture.version, LastUsed = frame, Made = made };
    }

    /// <summary>Takes back the adopted render texture if it is <paramref name="width"/> x <paramref name="height"/>: its texture draws blank from now on.</summary>
    public RenderTexture2D? Reclaim(int width, int height)
    {
        foreach (var (source, entry) in entries)
            if (entry.Made is { } made && made.Texture.Width == width && made.Texture.Height == height)
            {
                entries.Remove(source);
                return made;
            }
        return null;
    }

    /// <summary>Frees the uploaded textures not drawn for <see cref="FramesKeptUnused"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (entries.Count == 0) return;
        foreach (var (source, entry) in entries)
            if (entry.Made == null && frame - entry.LastUsed > FramesKeptUnused) unused.Add(source);
        FreeUnused();
    }

    void FreeUnused()
    {
        foreach (var source in unused)
        {
            Free(entries[source]);
            entries.Remove(source);
        }
        unused.Clear();
    }

    static void Free(Entry entry)
    {
        if (entry.Made is { } made) UnloadRenderTexture(made);
        else UnloadTexture(entry.Gpu);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }
}
