/*
 * Checks where the grid, row and column layouts put their children, and how an Animator treats
 * known and unknown triggers. Layout happens during a frame, so each layout test builds children,
 * calls Step and only then reads local positions, which are measured from the group's centre.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a child of the given size in world units; the layouts place it by its centre.
    /// </summary>
    static GameObject Child(Transform parent, float w = 1, float h = 1)
    {
        var c = new GameObject("child", parent);
        c.transform.size = new Vector2(w, h);
        return c;
    }

    [Fact]
    public void GridFillsCentredRowsLeftToRightTopToBottom()
    {
        var grid = new GameObject("grid").AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(1, 1);
        grid.spacing = 0.5f;
        grid.columns = 3;
        var kids = Enumerable.Range(0, 4).Select(_ => Child(grid.transform)).ToArray();
        host.Step();
        // Cells of 1 with a gap of 0.5 give a pitch of 1.5, so three columns stand at -1.5, 0 and
        // 1.5, and two rows at 0.75 and -0.75.
        Assert.Equal(new Vector3(-1.5f, 0.75f, 0), kids[0].transform.localPosition);
        Assert.Equal(new Vector3(1.5f, 0.75f, 0), kids[2].transform.localPosition);
        Assert.Equal(new Vector3(0, -0.75f, 0), kids[3].transform.localPosition);   // a short last row is centred
    }

    [Fact]
    public void LaysOutAgainOnlyWhenChildrenChange()
    {
        var row = new GameObject("row").AddComponent<HorizontalLayoutGroup>();
        var a = Child(row.transform);
        host.Step();
        Assert.Equal(Vector3.Zero, a.transform.localPosition);

        a.transform.localPosition = new Vector3(0, 2, 0);   // a tween moving a child is left alone
        host.Step();
        Assert.Equal(new Vector3(0, 2, 0), a.transform.localPosition);

        var b = Child(row.transform);                       // a new child lays the row out again
        host.Step();
        // Two children 1 wide with no gap fill 2 units around the centre, from -1 to 1, so their
        // centres are at -0.5 and 0.5. The moved child's y of 2 is reset too.
        Assert.Equal(new Vector3(-0.5f, 0, 0), a.transform.localPosition);
        Assert.Equal(new Vector3(0.5f, 0, 0), b.transform.localPosition);

        b.SetActive(false);                                 // so does switching one off
        host.Step();
        Assert.Equal(Vector3.Zero, a.transform.localPosition);
    }

    [Fact]
    public void VerticalStacksTopToBottom()
    {
        var column = new GameObject("column").AddComponent<VerticalLayoutGroup>();
        column.spacing = 1;
        var top = Child(column.transform, h: 2);
        var bottom = Child(column.transform);
        host.Step();
        // Heights 2 and 1 plus the gap of 1 make 4, so the stack starts at y 2. The top child's
        // centre is 2 - 1 = 1 and the lower one's is 2 - 2 - 1 - 0.5 = -1.5.
        Assert.Equal(new Vector3(0, 1, 0), top.transform.localPosition);
        Assert.Equal(new Vector3(0, -1.5f, 0), bottom.transform.localPosition);
    }

    [Fact]
    public void AnimatorPlaysTheMotionOfATriggerAndWarnsOfAnUnknownOne()
    {
        var animator = new GameObject("panel").AddComponent<Animator>();
        int played = 0;
        animator.Define("Open", () => played++);
        animator.SetTrigger("Open");
        // A trigger without a motion runs nothing and does not throw, but it still becomes the
        // current state and is logged.
        animator.SetTrigger("Shake");
        Assert.Equal(1, played);
        Assert.Equal("Shake", animator.state);
        Assert.Contains(host.Logger.Lines, l => l.text.Contains("no trigger 'Shake'"));
    }
}
