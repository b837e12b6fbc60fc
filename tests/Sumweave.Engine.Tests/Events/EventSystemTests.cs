/*
 * Feeds pointer input to the host and checks which gesture events reach a PointerProbe. A press
 * picks the target under the pointer and the nearest enabled handler on it or its parents; later
 * moves and the release go to that gesture. It ends as a click if the pointer stayed within the
 * threshold, otherwise as a drag. Input arrives through the host's helpers, as queued actions, or
 * as polled pointer states, and needs a frame to be handled.
 */
using System.Globalization;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Events;

public sealed class EventSystemTests
{
    /// <summary>
    /// Canvas pixels, away from the centre at 540, 960.
    /// </summary>
    static readonly Vector2 Spot = new(300, 700);

    [Theory]
    [InlineData(0f, 1, "down up click")]
    [InlineData(10f, 1, "down up click")]
    [InlineData(15.9f, 3, "down up click")]
    [InlineData(100f, 4, "down beginDrag drag drag drag drag up endDrag")]
    // Steps of 10 px: the first move stays under the 16 px threshold, the second starts the drag.
    [InlineData(30f, 3, "down beginDrag drag drag up endDrag")]
    public void AGestureBecomesADragOnlyPastTheThreshold(float distance, int steps, string expected)
    {
        // beginDrag and the first drag come from the same move. For 100 px in 4 steps the moves
        // are 25 px each, so the first already passes the threshold and there are four drags; no
        // click follows a drag.
        using var host = new HeadlessHost();
        Panels.At("panel", Spot).AddComponent<PointerProbe>();

        host.Press(Spot);
        host.MoveTo(Spot + new Vector2(distance, 0), steps);
        host.Release();

        Assert.Equal(expected, string.Join(' ', host.Steps("panel")));
    }

    // One frame's queue, in order: P press, M move, R release, each at that many pixels right of the spot.
    [Theory]
    [InlineData("P0 R0", "down up click")]
    [InlineData("P0 M10 R10", "down up click")]
    [InlineData("P0 M100 R100", "down beginDrag drag up endDrag")]
    [InlineData("P0 R100", "down beginDrag drag up endDrag")]
    [InlineData("P0 M100 R0", "down beginDrag drag drag up endDrag")]
    [InlineData("P0 R0 P0 R0", "down up click down up click")]
    // A release with nothing held, and a press while one is held, are not gestures of their own.
    [InlineData("R0 P0 P0 R0", "down up click")]
    public void InputsQueuedWithinOneFrameAreHandledInOrder(string inputs, string expected)
    {
        using var host = new HeadlessHost();
        Panels.At("panel", Spot).AddComponent<PointerProbe>();

        // A release also carries a position. In P0 R100 it causes beginDrag and drag before up; in
        // P0 M100 R0 it adds a second drag, and returning to the start does not turn the gesture
        // back into a click.
        foreach (var input in inputs.Split(' '))
        {
            var action = input[0] switch { 'P' => PointerAction.Press, 'M' => PointerAction.Move, _ => PointerAction.Release };
            // The number after the letter is parsed with the invariant culture, so the machine's
            // locale cannot change it.
            host.Events.Queue(action, Spot + new Vector2(float.Parse(input[1..], CultureInfo.InvariantCulture), 0));
        }
        host.Step();

        Assert.Equal(expected, string.Join(' ', host.Steps("panel")));
    }

    [Fact]
    public void APolledPointerBecomesPressesMovesAndReleases()
    {
        // Repeated samples add nothing. The first sample presses, the third moves 50 px and starts
        // the drag, and the fifth both moves to 80 and lets go, giving one more drag before up and
        // endDrag.
        using var host = new HeadlessHost();
        Panels.At("panel", Spot).AddComponent<PointerProbe>();

        // Sampled once a frame, as a host without an input queue reads it: held still, then dragged.
        foreach (var (x, down) in new[] { (0f, true), (0f, true), (50f, true), (50f, true), (80f, false), (80f, false) })
        {
            host.Events.SetPointer(Spot + new Vector2(x, 0), down);
            host.Step();
        }

        Assert.Equal("down beginDrag drag drag up endDrag", string.Join(' ', host.Steps("panel")));
    }

    [Fact]
    public void DragEventsCarryPositionsAndDeltasInCanvasPixels()
    {
        using var host = new HeadlessHost();
        var probe = Panels.At("panel", Spot).AddComponent<PointerProbe>();

        host.Press(Spot);
        // Two steps of (20, -10), each about 22 px long, so the drag starts on the first.
        host.MoveTo(Spot + new Vector2(40, -20), 2);

        var e = probe.last!;
        Assert.True(e.dragging);
        Assert.Equal(Spot, e.pressPosition);
        Assert.Equal(Spot + new Vector2(40, -20), e.position);
        // The delta covers the last step only, while the press position stays where the gesture
        // began.
        Assert.Equal(new Vector2(20, -10), e.delta);
        Assert.Same(probe.gameObject, e.pointerPressRaycast);
    }

    [Fact]
    public void AMoveWithoutAPressSendsNothing()
    {
        using var host = new HeadlessHost();
        Panels.At("panel", Spot).AddComponent<PointerProbe>();

        // Also crosses the panel itself, so being over a target is not enough without a press.
        host.MoveTo(Spot, 3);
        host.MoveTo(Spot + new Vector2(100, 0), 3);
        host.Step();

        Assert.Empty(host.Steps("panel"));
    }

    [Fact]
    public void HandlersAreFoundOnTheParentsOfTheHitObject()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var probe = parent.AddComponent<PointerProbe>();
        // The face covers the spot and its middle parent lies elsewhere, with no probe on either.
        // The search has to climb two levels to reach the handler.
        var hit = Panels.At("face", Spot, parent: Panels.At("middle", new Vector2(900, 1800), 50f, parent.transform).transform);

        host.Tap(Spot);

        Assert.Equal(["down", "up", "click"], host.Steps("parent"));
        // The event still names the object that was hit, not the one whose handler ran.
        Assert.Same(hit, probe.last!.pointerPressRaycast);
    }

    [Fact]
    public void TappingEmptyCanvasSendsNothingAndLogsNoError()
    {
        using var host = new HeadlessHost();
        Panels.At("panel", Spot).AddComponent<PointerProbe>();

        host.Tap(new Vector2(1000, 1800));
        // The drag ends on the panel but starts on empty canvas; the press decides the target, so
        // the panel hears nothing.
        host.Drag(new Vector2(1000, 1800), Spot);

        Assert.Empty(host.Steps("panel"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void ADisabledHandlerIsPassedOverForOneOnAParent()
    {
        using var host = new HeadlessHost();
        var parent = Panels.At("parent", Spot, 400f);
        parent.AddComponent<PointerProbe>();
        var child = Panels.At("child", Spot, 200f, parent.transform);
        // The child lies over the parent and is the one hit, yet its switched-off probe does not
        // stop the search.
        child.AddComponent<PointerProbe>().enabled = false;

        host.Tap(Spot);

        Assert.Empty(host.Steps("child"));
        Assert.Equal(["down", "up", "click"], host.Steps("parent"));
    }

    [Fact]
    public void AHandlerMayAddComponentsToItsOwnObject()
    {
        using var host = new HeadlessHost();
        var panel = Panels.At("panel", Spot);
        panel.AddComponent<PointerProbe>();
        // The click reaches two handlers on one object, and the object gains a component while
        // that click is being handled.
        panel.AddComponent<ClickAdder>();

        host.Tap(Spot);

        // Added before the frame's updates, so it starts and updates in the same frame.
        Assert.Equal(["down", "up", "click", "Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("panel"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void ATargetDestroyedMidGestureGetsNothingMoreAndNothingFails()
    {
        using var host = new HeadlessHost();
        var panel = Panels.At("panel", Spot);
        panel.AddComponent<PointerProbe>();

        host.Press(Spot);
        // Two moves of 25 px: the first gives beginDrag and drag, the second another drag.
        host.MoveTo(Spot + new Vector2(50, 0), 2);
        GameObject.Destroy(panel);
        // Destroy takes effect at the end of this frame; the gesture is still held when its target
        // goes.
        host.Step();
        host.MoveTo(Spot + new Vector2(100, 0), 2);
        host.Release();

        // Neither up nor endDrag appears, so a component cannot count on them to close a gesture
        // if its object is destroyed.
        Assert.Equal("down beginDrag drag drag", string.Join(' ', host.Steps("panel")));
        Assert.Empty(host.Errors());
    }
}
