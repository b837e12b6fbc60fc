using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.UI;

/// <summary>
/// A vertical scroll view: its own rectangle is the viewport and <see cref="content"/>, a child, moves
/// up and down inside it when the pointer drags or the mouse wheel turns over it. The content's extent
/// is read from its active children each frame, so lists filled later scroll too; at rest the top of
/// the content lines up with the top of the viewport. Drags that start on a button inside the content
/// scroll the list and do not click the button. The viewport needs a pointer target (an image, which
/// may be transparent) for drags and wheel turns over its empty parts.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    public Transform? content;
    /// <summary>World units the content moves per wheel notch.</summary>
    public float scrollSensitivity = 1.5f;
    /// <summary>World units of room left under the last item when scrolled to the end, so it does not touch the viewport's edge.</summary>
    public float bottomPadding;

    /// <summary>How far the content is scrolled from its top, world units (0 at the top).</summary>
    public float scrolled { get; private set; }

    /// <summary>The furthest <see cref="scrolled"/> can go: content height minus viewport height, at least 0.</summary>
    public float maxScroll { get; private set; }

    // Canvas y points down: an upward drag (negative delta) lifts the content, further down the list,
    // as far as the pointer went however the list is scaled.
    public void OnDrag(PointerEventData e) => ScrollBy(-e.delta.Y / PixelsPerUnit / Scale);

    public void OnScroll(PointerEventData e) => ScrollBy(-e.scrollDelta.Y * scrollSensitivity);

    /// <summary>Scrolls by the viewport's own units (world units at scale 1; positive: further down the content), kept within the content.</summary>
    public void ScrollBy(float units)
    {
        scrolled += units;
        Apply();
    }

    /// <summary>Scrolls the least that shows the whole of <paramref name="item"/> (a descendant of the content) in the viewport.</summary>
    public void ScrollIntoView(Transform item)
    {
        float s = Scale;
        float viewTop = transform.position.Y + transform.size.Y * s / 2f, viewBottom = viewTop - transform.size.Y * s;
        float half = item.size.Y * MathF.Abs(item.lossyScale.Y) / 2f;
        float itemTop = item.position.Y + half, itemBottom = item.position.Y - half;
        if (itemTop > viewTop) ScrollBy((viewTop - itemTop) / s);
        else if (itemBottom < viewBottom) ScrollBy((viewBottom - itemBottom) / s);
    }

    protected override void LateUpdate() => Apply();

    // It follows drags, wheel turns and changes of the list, which come in frames that run anyway.
    protected internal override double NextWorkDue() => double.PositiveInfinity;

    void Apply()
    {
        if (content == null) return;
        if (!Extent(out float top, out float bottom)) { scrolled = 0; return; }
        float view = transform.size.Y;
        maxScroll = MathF.Max(0, top - bottom + bottomPadding - view);
        scrolled = Math.Clamp(scrolled, 0, maxScroll);
        float restY = view / 2f - top;
        content.localPosition = new Vector3(content.localPosition.X, restY + scrolled, content.localPosition.Z);
    }

    // Top and bottom of the active children, in the content's local units.
    bool Extent(out float top, out float bottom)
    {
        top = float.MinValue;
        bottom = float.MaxValue;
        // An indexed loop: this runs every frame and a foreach over the list interface would box an enumerator.
        for (int i = 0; i < content!.childCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            float half = child.size.Y * child.localScale.Y / 2f;
            top = MathF.Max(top, child.localPosition.Y + half);
            bottom = MathF.Min(bottom, child.localPosition.Y - half);
        }
        return top >= bottom;
    }

    static float PixelsPerUnit => Camera.main?.PixelsPerUnit ?? Platform.Screen.pixelsPerUnit;

    // World units per unit of the viewport (a list fitted into a smaller column is scaled down).
    float Scale => MathF.Abs(transform.lossyScale.Y) is > 0 and var s ? s : 1f;
}
