using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Sumweave.Engine.Rendering.Texture2D;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, updated when the texture's version
/// changes, and freed once unused for a while (snapshots come and go with the levels).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int FramesKeptUnused = 300;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new();
    readonly List<EngineTexture> unused = new();
    int frame;

    /// <summary>The GPU texture of <paramref name="source"/>, up to date with its pixels.</summary>
    public unsafe Texture2D Get(EngineTexture source)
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
        else if (entry.Version != source.version)
        {
            fixed (byte* pixels = source.Pixels) UpdateTexture(entry.Gpu, pixels);
            entry.Version = source.version;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Frees the textures not drawn for <see cref="FramesKeptUnused"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (entries.Count == 0) return;
        foreach (var (source, entry) in entries)
            if (frame - entry.LastUsed > FramesKeptUnused) unused.Add(source);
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
