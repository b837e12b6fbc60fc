/*
 * Checks the circle and box overlap queries: which colliders they find and in what order. Circle
 * queries list the nearest first and box queries list it last, with drawing order settling ties.
 * Layer masks and switched-off objects narrow the result, and parent scale applies to a collider's
 * position, size and offset. Box creates the colliders and Query asks both shapes at one point,
 * returning names joined by spaces so that order is compared too.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Physics;

namespace Sumweave.Engine.Tests.Physics;

public sealed class OverlapTests
{
    /// <summary>
    /// All bits set, so no layer is filtered out.
    /// </summary>
    const int Everything = ~0;

    /// <summary>
    /// The position is local, so a parent's scale moves the box. Its size is left alone, which
    /// gives a box one unit wide and tall before scaling.
    /// </summary>
    static BoxCollider2D Box(string name, float x, float y, Transform? parent = null, int layer = 0)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.layer = layer;
        obj.transform.localPosition = new Vector3(x, y, 0);
        return obj.AddComponent<BoxCollider2D>();
    }

    static string Names(BoxCollider2D[] hits) => string.Join(' ', hits.Select(h => h.name));

    /// <summary>
    /// The box is 6 by 6, as wide as the circle of radius 3, so both shapes reach equally far along
    /// the axes.
    /// </summary>
    static (string circle, string box) Query(Vector2 at, int mask = Everything) =>
        (Names(Physics2D.OverlapCircleAll(at, 3f, mask)), Names(Physics2D.OverlapBoxAll(at, new Vector2(6, 6), 0f, mask)));

    [Theory]
    [InlineData(8, "near mid far")]
    [InlineData(2, "near mid")]
    public void TheCircleQueryIntoABufferKeepsTheOrderAndTheBufferLength(int room, string expected)
    {
        using var host = new HeadlessHost();
        // The distances are 2.5, 0.5 and 1.5 in creation order, so neither that order nor its
        // reverse gives the expected list.
        Box("far", -2.5f, 0);
        Box("near", 0.5f, 0);
        Box("mid", 0, 1.5f);
        var results = new BoxCollider2D[room];

        int count = Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 3f, results, Everything);

        // Only the first count slots are filled; with room for 8 the other five must not be read.
        // With room for 2 the farthest collider is the one left out.
        Assert.Equal(expected, Names(results[..count]));
        Assert.Equal(Names(Physics2D.OverlapCircleAll(Vector2.Zero, 3f, Everything)[..count]), Names(results[..count]));
    }

    [Fact]
    public void CirclesListTheNearestFirstAndBoxesTheNearestLast()
    {
        using var host = new HeadlessHost();
        Box("far", -2.5f, 0);
        Box("near", 0.5f, 0);
        Box("mid", 0, 1.5f);
        // Its lower edge is at y 4.5, beyond the reach of 3.
        Box("outside", 0, 5f);

        var (circle, box) = Query(Vector2.Zero);

        Assert.Equal("near mid far", circle);
        Assert.Equal("far mid near", box);
    }

    [Theory]
    [InlineData(new[] { 0 }, "near far")]
    [InlineData(new[] { 5 }, "mid")]
    [InlineData(new[] { 0, 5 }, "near mid far")]
    [InlineData(new[] { 3 }, "")]
    public void OnlyCollidersOnTheMaskedLayersAreFound(int[] layers, string expected)
    {
        // The middle box alone is on layer 5, the others on the default 0. Nothing is on layer 3,
        // so that mask gives an empty string.
        using var host = new HeadlessHost();
        Box("near", 0.5f, 0);
        Box("mid", 1.5f, 0, layer: 5);
        Box("far", 2.5f, 0);

        var (circle, _) = Query(Vector2.Zero, LayerMask.Of(layers));

        Assert.Equal(expected, circle);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("collider")]
    [InlineData("destroyed")]
    public void SwitchedOffCollidersAreSkipped(string how)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("holder");
        var near = Box("near", 0.5f, 0, parent.transform);
        Box("far", 2.5f, 0);
        switch (how)
        {
            case "object": near.gameObject.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
            case "collider": near.enabled = false; break;
            // Needs the Step, because a destroyed object lives on until the end of a frame.
            default: GameObject.Destroy(parent); host.Step(); break;
        }

        var (circle, box) = Query(Vector2.Zero);

        Assert.Equal("far", circle);
        Assert.Equal("far", box);
    }

    // A child at local (1, 0) with a unit collider under a parent scaled by s covers world x in [s/2, 3s/2].
    [Theory]
    [InlineData(1f, 1.4f, true)]
    [InlineData(1f, 1.6f, false)]
    [InlineData(3f, 1.6f, true)]
    [InlineData(3f, 4.4f, true)]
    [InlineData(3f, 1.4f, false)]
    [InlineData(3f, 4.6f, false)]
    public void ParentScaleIsAppliedToPositionAndSize(float scale, float x, bool hit)
    {
        // At scale 3 the child covers 1.5 to 4.5. Scaling the size alone would give -0.5 to 2.5,
        // wrongly hitting 1.4; scaling the position alone would give 2.5 to 3.5, wrongly missing
        // 1.6 and 4.4.
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(scale, scale, 1);
        Box("child", 1f, 0, parent.transform);

        // Both queries are tiny, so they act almost as a point test near the edges.
        var point = new Vector2(x, 0);
        Assert.Equal(hit, Physics2D.OverlapCircleAll(point, 0.01f, Everything).Length == 1);
        Assert.Equal(hit, Physics2D.OverlapBoxAll(point, new Vector2(0.02f, 0.02f), 0f, Everything).Length == 1);
    }

    [Fact]
    public void AnExplicitSizeAndOffsetOverrideTheRectangle()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 1);
        var col = Box("child", 0, 0, parent.transform);
        col.size = new Vector2(1, 0.5f);
        col.offset = new Vector2(1, 0);

        // Centre at world x 2, 2 wide and 1 tall.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(2.9f, 0.4f), 0.01f, Everything));
        // The top edge is at 0.5, so 0.6 is just above it.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(2f, 0.6f), 0.01f, Everything));
        // The left edge is at 1. The plain rectangle, scaled by 2 about the origin, would reach
        // from -1 to 1 and be hit here.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(0.9f, 0f), 0.01f, Everything));
    }

    [Fact]
    public void AtEqualDistanceTheOneDrawnOnTopCountsAsNearer()
    {
        using var host = new HeadlessHost();
        // Both boxes share one position, so only the drawing order can separate them; the later
        // one is drawn on top.
        Box("under", 1f, 0);
        Box("over", 1f, 0);

        var (circle, box) = Query(Vector2.Zero);

        Assert.Equal("over under", circle);
        Assert.Equal("under over", box);
    }
}
