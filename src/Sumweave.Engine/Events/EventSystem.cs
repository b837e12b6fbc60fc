using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Events;

/// <summary>
/// Turns the pointer's presses, moves and releases (positions in canvas pixels, queued by the host in the
/// order they happened) into press, release, drag begin, drag, drag end and click events on the topmost
/// pointer target under it. A frame handles its queue in order, so a press and a release within one
/// frame are a click, and a press, move and release within one a drag.
/// Handlers are looked up on the hit object and then its parents. For one gesture the order is:
/// press; drag begin and drag (once the pointer has moved <see cref="dragThreshold"/>); release;
/// click (only without a drag, over the same handler); drag end. Mouse wheel turns go to the
/// scroll handler under the pointer, whether the button is down or not.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Canvas pixels the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold = 16f;

    Vector2 pointer;
    bool queuedDown;
    float wheel;
    readonly List<(PointerAction action, Vector2 position)> queued = new();
    Vector2 lastPosition;
    PointerEventData? data;
    GameObject? pressHandler, clickHandler, dragHandler;
    readonly List<GameObject> visible = new();

    /// <summary>A press, move or release of the pointer, at a canvas position (host input, in the order they happen).</summary>
    public void Queue(PointerAction action, Vector2 canvasPosition)
    {
        queued.Add((action, canvasPosition));
        if (action != PointerAction.Move) queuedDown = action == PointerAction.Press;
    }

    /// <summary>
    /// The pointer as sampled now, for a host that can only poll it: queues the press, release or move
    /// that leads from the state queued last to this one.
    /// </summary>
    public void SetPointer(Vector2 canvasPosition, bool isDown) =>
        Queue(isDown == queuedDown ? PointerAction.Move : isDown ? PointerAction.Press : PointerAction.Release, canvasPosition);

    public Vector2 PointerPosition => pointer;

    /// <summary>Adds mouse wheel notches for the coming frame (positive: scroll up).</summary>
    public void AddScroll(float notches) => wheel += notches;

    /// <summary>The pointer went down this frame.</summary>
    public bool pressedThisFrame { get; private set; }

    /// <summary>The object that took the press of the gesture in progress, or null between gestures.</summary>
    public GameObject? pressTarget => data != null ? pressHandler ?? dragHandler : null;

    /// <summary>The gesture in progress has become a drag.</summary>
    public bool dragging => data?.dragging == true;

    /// <summary>
    /// Forgets the gesture in progress: its later moves and its release reach nobody (something opened
    /// over what it was pressing). The next press starts a new gesture.
    /// </summary>
    public void CancelGesture()
    {
        data = null;
        pressHandler = clickHandler = dragHandler = null;
    }

    /// <summary>Sends this frame's pointer events; true when the pointer moved, went down or up, or the wheel turned.</summary>
    internal bool Process()
    {
        bool changed = wheel != 0;
        pressedThisFrame = false;
        for (int i = 0; i < queued.Count; i++)
        {
            var (action, position) = queued[i];
            changed |= action != PointerAction.Move || position != lastPosition;
            pointer = position;
            // A press while one is held (its release was never seen) is not a second gesture.
            if (action == PointerAction.Press && data == null) { pressedThisFrame = true; Press(); }
            else if (action == PointerAction.Move && data != null) Move();
            else if (action == PointerAction.Release && data != null) { Move(); Release(); }
            lastPosition = pointer;
        }
        queued.Clear();
        if (wheel != 0) Scroll();
        return changed;
    }

    void Scroll()
    {
        var e = new PointerEventData { position = pointer, pressPosition = pointer, scrollDelta = new Vector2(0, wheel) };
        wheel = 0;
        Send(Find<IScrollHandler>(Raycast(pointer)), Step.Scroll, e);
    }

    void Press()
    {
        var hit = Raycast(pointer);
        data = new PointerEventData { position = pointer, pressPosition = pointer, pointerPressRaycast = hit };
        pressHandler = Find<IPointerDownHandler>(hit);
        clickHandler = Find<IPointerClickHandler>(hit);
        dragHandler = Find<IDragHandler>(hit);
        Send(pressHandler, Step.Down, data);
    }

    void Move()
    {
        var e = data!;
        e.delta = pointer - lastPosition;
        e.position = pointer;
        if (dragHandler == null) return;
        if (!e.dragging && Vector2.Distance(pointer, e.pressPosition) >= dragThreshold)
        {
            e.dragging = true;
            Send(dragHandler, Step.BeginDrag, e);
        }
        if (e.dragging && e.delta != Vector2.Zero) Send(dragHandler, Step.Drag, e);
    }

    void Release()
    {
        var e = data!;
        Send(pressHandler, Step.Up, e);
        if (!e.dragging && clickHandler != null && Find<IPointerClickHandler>(Raycast(pointer)) == clickHandler)
            Send(clickHandler, Step.Click, e);
        if (e.dragging) Send(dragHandler, Step.EndDrag, e);
        data = null;
        pressHandler = clickHandler = dragHandler = null;
    }

    enum Step { Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    static readonly string[] HandlerNames =
        [nameof(IPointerDownHandler), nameof(IPointerUpHandler), nameof(IPointerClickHandler),
         nameof(IBeginDragHandler), nameof(IDragHandler), nameof(IEndDragHandler), nameof(IScrollHandler)];

    // Calls by step rather than through a lambda: a drag sends every frame and must not allocate.
    void Send(GameObject? target, Step step, PointerEventData e)
    {
        if (!target.IsAlive()) return;
        // A copy: a handler may add components to its own object.
        using var receivers = new Snapshot<Component>(target!.Components);
        foreach (var c in receivers.Items)
        {
            if (!Receives(c)) continue;
            try { Call(c, step, e); }
            catch (Exception ex) { Diagnostics.Log.Error($"{HandlerNames[(int)step]} on {target.name} failed: {ex}"); }
        }
    }

    static void Call(Component c, Step step, PointerEventData e)
    {
        switch (step)
        {
            case Step.Down when c is IPointerDownHandler h: h.OnPointerDown(e); break;
            case Step.Up when c is IPointerUpHandler h: h.OnPointerUp(e); break;
            case Step.Click when c is IPointerClickHandler h: h.OnPointerClick(e); break;
            case Step.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(e); break;
            case Step.Drag when c is IDragHandler h: h.OnDrag(e); break;
            case Step.EndDrag when c is IEndDragHandler h: h.OnEndDrag(e); break;
            case Step.Scroll when c is IScrollHandler h: h.OnScroll(e); break;
        }
    }

    static GameObject? Find<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && Receives(components[i])) return t.gameObject;
        }
        return null;
    }

    /// <summary>Disabled handlers get no events; the search goes on to the parents.</summary>
    static bool Receives(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>The topmost active pointer target whose rectangle contains the canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        var host = GameHost.Current;
        var cam = Camera.main;
        var world = cam != null ? cam.ScreenToWorldPoint(new Vector3(canvasPoint, 0)) : DefaultWorld(canvasPoint);
        GameObject? top = null;
        DrawOrder.Visible(host, visible);
        foreach (var obj in visible)
        {
            var g = obj.GetComponent<Graphic>();
            if (g == null || !g.raycastTarget || !g.enabled) continue;
            if (Contains(obj.transform, new Vector2(world.X, world.Y))) top = obj;
        }
        visible.Clear();
        return top;
    }

    static Vector3 DefaultWorld(Vector2 p) =>
        new((p.X - Platform.Screen.width / 2f) / Platform.Screen.pixelsPerUnit, (Platform.Screen.height / 2f - p.Y) / Platform.Screen.pixelsPerUnit, 0);

    static bool Contains(Transform t, Vector2 world)
    {
        var local = t.InverseTransformPoint(new Vector3(world, 0));
        return MathF.Abs(local.X) <= t.size.X / 2f && MathF.Abs(local.Y) <= t.size.Y / 2f;
    }
}
