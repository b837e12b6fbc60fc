using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, updated when the texture's version
/// changes, and freed once unused for a while (snapshots come and go with the levels). A picture
/// rendered on the GPU (<see cref="Adopt"/>) is the texture's only copy: it is never uploaded over nor
/// freed for being unused. At most one is kept: the next snapshot is drawn into it (<see cref="Reclaim"/>),
/// as making a fresh one costs llvmpipe about 1 ms at 540 x 960 (6 ms at 1080 x 1920).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int FramesKeptUnused = 300;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
        // Set for an adopted rendered texture: its rows run bottom to top, as GL renders them.
        public bool Made;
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
        else if (!entry.Made && entry.Version != source.version)
        {
            fixed (byte* pixels = source.Pixels) UpdateTexture(entry.Gpu, pixels);
            entry.Version = source.version;
        }
        entry.LastUsed = frame;
        upsideDown = entry.Made;
        return entry.Gpu;
    }

    /// <summary>Makes <paramref name="made"/>, rendered upside down, the GPU copy of <paramref name="texture"/>; the cache owns it from now on.</summary>
    public void Adopt(EngineTexture texture, Texture2D made)
    {
        foreach (var (source, entry) in entries)
            if (entry.Made || source == texture) unused.Add(source);
        FreeUnused();
        SetTextureFilter(made, TextureFilter.Bilinear);
        entries[texture] = new Entry { Gpu = made, Version = texture.version, LastUsed = frame, Made = true };
    }

    /// <summary>Takes back the adopted texture if it is <paramref name="width"/> x <paramref name="height"/>: its engine texture draws blank from now on.</summary>
    public Texture2D? Reclaim(int width, int height)
    {
        foreach (var (source, entry) in entries)
            if (entry.Made && entry.Gpu.Width == width && entry.Gpu.Height == height)
            {
                entries.Remove(source);
                return entry.Gpu;
            }
        return null;
    }

    /// <summary>Frees the uploaded textures not drawn for <see cref="FramesKeptUnused"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (entries.Count == 0) return;
        foreach (var (source, entry) in entries)
            if (!entry.Made && frame - entry.LastUsed > FramesKeptUnused) unused.Add(source);
        FreeUnused();
    }

    void FreeUnused()
    {
        foreach (var source in unused)
        {
            UnloadTexture(entries[source].Gpu);
            entries.Remove(source);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
