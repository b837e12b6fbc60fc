using System.Drawing;

namespace Sumweave.Desktop.Rendering;

/// <summary>
/// Lets labels wait so that shapes and text are drawn in longer runs (each switch between the shape
/// texture and the font texture flushes raylib's batch). A label waits until a shape is about to be
/// drawn over it; then every waiting label is drawn first, in order, so overlap stays exactly as in
/// the draw order: a dragged tile still covers the numbers under it.
/// </summary>
internal sealed class TextDeferral<T>(Action<T> draw)
{
    readonly List<(RectangleF Bounds, T Item)> waiting = new();
    RectangleF union;

    /// <summary>Queues a label covering <paramref name="bounds"/> canvas pixels.</summary>
    public void Add(RectangleF bounds, T item)
    {
        union = waiting.Count == 0 ? bounds : RectangleF.Union(union, bounds);
        waiting.Add((bounds, item));
    }

    /// <summary>Call before drawing a shape over <paramref name="bounds"/>: draws the labels it would cover.</summary>
    public void BeforeShape(RectangleF bounds)
    {
        if (waiting.Count == 0 || !union.IntersectsWith(bounds)) return;
        foreach (var w in waiting)
        {
            if (!w.Bounds.IntersectsWith(bounds)) continue;
            Flush();
            return;
        }
    }

    /// <summary>Draws every waiting label in the order it was added.</summary>
    public void Flush()
    {
        foreach (var w in waiting) draw(w.Item);
        waiting.Clear();
    }
}
