using System.Numerics;
using Raylib_cs;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// The bookkeeping of <see cref="LookAtlas"/>, without a GPU: which looks have a painted copy and
/// where it sits, which are due one, and the atlas's shelves. A look is due a copy once it has been
/// drawn in two frames running at the same place (to 1/4096 of a window pixel), so moving and
/// growing things get none. A new scale or origin drops every copy; so does a full atlas, a while
/// after it filled, to make room for what is drawn by then.
/// </summary>
internal sealed class LookSlots
{
    /// <summary>Atlas pixels across; the rows follow the scale (<see cref="HeightFor"/>).</summary>
    public const int Width = 1024;
    /// <summary>Frames a full atlas waits before its copies are dropped and it fills again.</summary>
    public const int RefillAfter = 120;
    // Positions to 1/4096 of a pixel: what float noise moves is the same place, and a copy's hard edges
    // (an icon's triangles and rings) fall on the pixels painting in place lights; at 1/64 a pixel or
    // two of an icon whose edge ran near a pixel's centre came out the other way.
    const float Steps = 4096f;
    const int Gutter = 1;

    public readonly record struct Key(Look Look, float FractionX, float FractionY);

    readonly Dictionary<Key, Rectangle> slots = new();
    readonly List<(Key Key, Rectangle Slot)> due = new();
    // Painted this frame, found from the next.
    readonly List<(Key Key, Rectangle Slot)> fresh = new();
    HashSet<Key> missedBefore = new(), missedNow = new();
    // A steady frame asks for the same looks in the same order as the frame before: each is first
    // compared with the one asked for at its turn then, which spares hashing it.
    List<(Key Key, Rectangle Slot, bool Found)> askedBefore = new(), askedNow = new();
    bool full;
    int shelfX, shelfY, shelfHeight, frame, emptiedAt;

    /// <summary>Window pixels per canvas pixel, and the canvas's corner in the window, of this frame.</summary>
    public float Scale { get; private set; }
    public Vector2 Origin { get; private set; }
    /// <summary>Atlas rows for this scale.</summary>
    public int Height => HeightFor(Scale);
    /// <summary>Copies painted and kept.</summary>
    public int Count => slots.Count;
    /// <summary>Copies to paint before this frame is drawn: each look and its slot; then <see cref="Painted"/>.</summary>
    public IReadOnlyList<(Key Key, Rectangle Slot)> Due => due;

    /// <summary>
    /// Rows of the atlas for a canvas drawn at <paramref name="scale"/>: the copies' area grows with its
    /// square, and the largest board with the menu's looks takes about 760 rows at full size.
    /// </summary>
    public static int HeightFor(float scale) =>
        (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(1800 * scale * scale)), 512, 2048);

    /// <summary>A new frame drawn at <paramref name="scale"/> from <paramref name="origin"/>.</summary>
    public void Begin(float scale, Vector2 origin)
    {
        frame++;
        if (scale != Scale || origin != Origin || (full && frame - emptiedAt > RefillAfter)) Empty();
        Scale = scale;
        Origin = origin;
        (missedBefore, missedNow) = (missedNow, missedBefore);
        missedNow.Clear();
        (askedBefore, askedNow) = (askedNow, askedBefore);
        askedNow.Clear();
        foreach (var (key, slot) in fresh) slots[key] = slot;
        fresh.Clear();
    }

    /// <summary>
    /// The due copies are painted: they are found from the next frame on. The frame that paints them
    /// draws them piece by piece once more, so that llvmpipe's first compiling of the copies' drawing
    /// and of their painting (some 10 ms each) fall in two frames.
    /// </summary>
    public void Painted()
    {
        fresh.AddRange(due);
        due.Clear();
    }

    /// <summary>
    /// The copy of <paramref name="look"/> whose margin's corner is at <paramref name="canvasTopLeft"/>:
    /// its slot and the whole window pixel to draw it at. A miss is noted (the second in a row makes it due).
    /// </summary>
    public bool TryFind(in Look look, Vector2 canvasTopLeft, out Rectangle slot, out Vector2 windowCorner)
    {
        var window = Vector2.Round((canvasTopLeft * Scale + Origin) * Steps) / Steps;
        windowCorner = new Vector2(MathF.Floor(window.X), MathF.Floor(window.Y));
        var key = new Key(look, window.X - windowCorner.X, window.Y - windowCorner.Y);
        int turn = askedNow.Count;
        if (turn < askedBefore.Count && askedBefore[turn] is { Found: true } before && before.Key.Equals(key))
        {
            askedNow.Add(before);
            slot = before.Slot;
            return true;
        }
        bool found = slots.TryGetValue(key, out slot);
        askedNow.Add((key, slot, found));
        if (found) return true;
        if (!full && missedNow.Add(key) && missedBefore.Contains(key) && !IsFresh(key)) Reserve(key);
        return false;
    }

    bool IsFresh(Key key)
    {
        foreach (var f in fresh)
            if (f.Key == key) return true;
        return false;
    }

    void Reserve(Key key)
    {
        var look = key.Look;
        int w = (int)MathF.Ceiling(key.FractionX + (look.Size.X + 2 * look.Margin) * Scale);
        int h = (int)MathF.Ceiling(key.FractionY + (look.Size.Y + 2 * look.Margin) * Scale);
        if (Place(w, h, out var slot)) due.Add((key, slot));
        else full = true;
    }

    // Shelves left to right, top to bottom.
    bool Place(int w, int h, out Rectangle slot)
    {
        slot = default;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;
        if (shelfX + w > Width)
        {
            shelfY += shelfHeight + Gutter;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h > Height) return false;
        slot = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + Gutter;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    void Empty()
    {
        slots.Clear();
        due.Clear();
        fresh.Clear();
        missedBefore.Clear();
        missedNow.Clear();
        askedBefore.Clear();
        askedNow.Clear();
        shelfX = shelfY = shelfHeight = 0;
        full = false;
        emptiedAt = frame;
    }
}
