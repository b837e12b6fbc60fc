using System.Numerics;
using Sumweave.Engine.Core;

namespace Sumweave.Engine.Events;

/// <summary>One pointer event: positions in screen (canvas) pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>Mouse wheel notches this frame; positive y is away from the user (scroll up).</summary>
    public Vector2 scrollDelta { get; internal set; }
    /// <summary>The object the pointer went down on (the topmost pointer target).</summary>
    public GameObject? pointerPressRaycast { get; internal set; }
}
