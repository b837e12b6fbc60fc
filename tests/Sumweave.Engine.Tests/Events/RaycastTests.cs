/*
 * Checks which object a pointer position hits when several lie over one another. Later siblings
 * and children lie on top, and an object counts only while it is active and has an enabled graphic
 * that accepts raycasts. The overlapping objects carry their own probes, so the callback lists
 * show who received the tap. Positions are canvas pixels, turned to and from world units by the
 * main camera, or by a default view when there is none.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.Events;

/// <summary>Which of several overlapping pointer targets receives a tap.</summary>
public sealed class RaycastTests
{
    /// <summary>
    /// The canvas centre, which the default view places at the world origin.
    /// </summary>
    static readonly Vector2 Spot = new(540, 960);

    [Theory]
    [InlineData("sibling", "none", "top")]
    [InlineData("child", "none", "top")]
    [InlineData("sibling", "raycastTarget", "bottom")]
    [InlineData("child", "raycastTarget", "bottom")]
    [InlineData("sibling", "inactive", "bottom")]
    [InlineData("sibling", "image disabled", "bottom")]
    [InlineData("sibling", "moved away", "bottom")]
    public void TheTopmostLiveTargetReceivesTheTap(string layout, string topChange, string expected)
    {
        using var host = new HeadlessHost();
        var bottom = Panels.At("bottom", Spot, 300f);
        bottom.AddComponent<PointerProbe>();
        // The 20 px shift still leaves the spot inside the top panel, so both panels are under the
        // tap.
        var top = Panels.At("top", Spot + new Vector2(20, 20), 200f, layout == "child" ? bottom.transform : null);
        top.AddComponent<PointerProbe>();
        switch (topChange)
        {
            // The probe on top stays enabled here; it is missed because its image is no longer
            // hit.
            case "raycastTarget": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "inactive": top.SetActive(false); break;
            case "image disabled": top.GetComponent<Image>()!.enabled = false; break;
            case "moved away": top.transform.position = Panels.ToWorld(new Vector2(100, 100)); break;
        }

        host.Tap(Spot);

        var other = expected == "top" ? "bottom" : "top";
        Assert.Equal(["down", "up", "click"], host.Steps(expected));
        // The tap must go to one panel only; the loser's list shows it was not passed on.
        Assert.Empty(host.Steps(other));
    }

    [Fact]
    public void ALaterSiblingIndexDrawsOnTopAndWins()
    {
        using var host = new HeadlessHost();
        var a = Panels.At("a", Spot);
        a.AddComponent<PointerProbe>();
        Panels.At("b", Spot).AddComponent<PointerProbe>();

        // Without this b would win, being created later at the same place.
        a.transform.SetAsLastSibling();
        host.Tap(Spot);

        Assert.Equal(["down", "up", "click"], host.Steps("a"));
        Assert.Empty(host.Steps("b"));
    }

    [Fact]
    public void ATextIsNoTargetUnlessAsked()
    {
        using var host = new HeadlessHost();
        Panels.At("bottom", Spot).AddComponent<PointerProbe>();
        var label = new GameObject("label");
        // Left at the world origin, the label lies under the spot, and being created last it is
        // above the bottom panel.
        label.transform.size = new Vector2(5, 5);
        label.AddComponent<PointerProbe>();
        var text = label.AddComponent<Text>();

        host.Tap(Spot);
        Assert.Equal(["down", "up", "click"], host.Steps("bottom"));

        text.raycastTarget = true;
        host.Tap(Spot);
        // The list holds a single tap, so the first one never reached the label.
        Assert.Equal(["down", "up", "click"], host.Steps("label"));
    }

    [Fact]
    public void RotatedAndScaledTargetsAreHitInsideTheirTurnedRectangle()
    {
        using var host = new HeadlessHost();
        // Up the screen is negative y, at 108 px a unit. The half height is 3, so 2.9 units hits
        // and 3.1 misses; the half width is 0.375, so 0.5 sideways misses. Left unturned, the bar
        // would give the opposite answer for the first and last points.
        var bar = new GameObject("bar");
        bar.transform.size = new Vector2(4, 0.5f);
        bar.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        bar.transform.localRotation = 90f;
        bar.AddComponent<Image>();

        // Turned upright and scaled: 6 units tall, 0.75 wide.
        Assert.Same(bar, host.Events.Raycast(Spot + new Vector2(0, -2.9f * 108)));
        Assert.Null(host.Events.Raycast(Spot + new Vector2(0, -3.1f * 108)));
        Assert.Null(host.Events.Raycast(Spot + new Vector2(0.5f * 108, 0)));
    }

    [Fact]
    public void TapsGoThroughTheMainCamera()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("camera") { tag = "MainCamera" };
        // The target, one unit right and up from here, is far outside the default view, so the tap
        // lands only if the raycast uses this camera too.
        cam.transform.position = new Vector3(20, -7, 0);
        cam.AddComponent<Camera>().orthographicSize = 4f;
        var target = new GameObject("target");
        target.transform.position = new Vector3(21, -6, 0);
        target.AddComponent<Image>();
        target.AddComponent<PointerProbe>();

        host.Tap(HeadlessHost.ScreenPositionOf(target));

        Assert.Equal(["down", "up", "click"], host.Steps("target"));
    }
}
