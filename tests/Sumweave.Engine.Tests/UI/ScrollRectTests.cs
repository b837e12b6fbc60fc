using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

/// <summary>
/// A viewport 1000 px tall at the canvas centre holding a column of ten 200 px buttons (2000 px of
/// content), each counting its clicks.
/// </summary>
public sealed class ScrollRectTests : IDisposable
{
    const float Row = 200f;
    readonly HeadlessHost host = new();
    readonly ScrollRect scroll;
    readonly Button[] buttons = new Button[10];
    readonly int[] clicks = new int[10];

    public ScrollRectTests()
    {
        var viewport = Panels.At("viewport", Panels.Centre, 1000f);
        var content = new GameObject("content", viewport.transform);
        for (int i = 0; i < buttons.Length; i++)
        {
            var item = Panels.At($"item {i}", Panels.Centre, Row, content.transform);
            item.transform.localPosition = new Vector3(0, -(i + 0.5f) * Row / Panels.PixelsPerUnit, 0);
            int index = i;
            buttons[i] = item.AddComponent<Button>();
            buttons[i].onClick.AddListener(() => clicks[index]++);
        }
        scroll = viewport.AddComponent<ScrollRect>();
        scroll.content = content.transform;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // The first item sits at the top of the viewport (canvas y 460 .. 660) until scrolled.
    static Vector2 Top => new(540, 560);

    [Fact]
    public void RestsWithTheTopOfTheContentAtTheTopOfTheViewport()
    {
        host.Tap(Top);

        Assert.Equal(0f, scroll.scrolled);
        Assert.Equal(1000f / Panels.PixelsPerUnit, scroll.maxScroll, 3);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void BottomPaddingLeavesRoomUnderTheLastItem()
    {
        scroll.bottomPadding = 0.5f;
        host.Scroll(new Vector2(540, 900), -100f);
        host.Step();

        Assert.Equal(1000f / Panels.PixelsPerUnit + 0.5f, scroll.scrolled, 3);
    }

    [Theory]
    [InlineData(-2f, 3f, 2)]      // two notches down: 3 units (324 px), past one and a half rows
    [InlineData(2f, 0f, 0)]       // up at the top: stays put
    [InlineData(-100f, 1000f / Panels.PixelsPerUnit, 5)] // far down: stops with the last item at the bottom
    public void WheelTurnsOverTheListScrollIt(float notches, float expectedUnits, int firstItemAtTop)
    {
        host.Scroll(new Vector2(540, 900), notches);
        host.Step();

        Assert.Equal(expectedUnits, scroll.scrolled, 3);
        host.Tap(Top);
        Assert.Equal(1, clicks[firstItemAtTop]);
    }

    [Fact]
    public void DraggingUpScrollsAndDoesNotClickTheButtonItStartedOn()
    {
        host.Drag(new Vector2(540, 1300), new Vector2(540, 900), steps: 8);
        host.Step();

        Assert.Equal(400f / Panels.PixelsPerUnit, scroll.scrolled, 2);
        Assert.All(clicks, c => Assert.Equal(0, c));
        host.Tap(Top);
        Assert.Equal(1, clicks[2]);
    }

    [Fact]
    public void AScaledListFollowsThePointerAndScrollsTheFocusIntoItsView()
    {
        scroll.transform.localScale = new Vector3(0.5f, 0.5f, 1);   // the viewport is 500 px tall, 710 .. 1210
        host.Step();
        host.Drag(new Vector2(540, 1100), new Vector2(540, 900), steps: 8);
        host.Step();
        Assert.Equal(760 - 200, HeadlessHost.ScreenPositionOf(buttons[0].gameObject).Y, 1);

        for (int i = 0; i < 7; i++) host.PressKey(Input.Key.Tab);
        Assert.Equal(1210 - Row / 4f, HeadlessHost.ScreenPositionOf(buttons[6].gameObject).Y, 1);
    }

    [Fact]
    public void WheelOutsideTheViewportDoesNothing()
    {
        host.Scroll(new Vector2(1060, 960), -2f);

        Assert.Equal(0f, scroll.scrolled);
    }

    [Fact]
    public void TabScrollsTheFocusedButtonIntoView()
    {
        float viewTop = 460, viewBottom = 1460;
        for (int i = 0; i < 7; i++) host.PressKey(Input.Key.Tab);
        var at = HeadlessHost.ScreenPositionOf(buttons[6].gameObject);
        Assert.Same(buttons[6].gameObject, host.Focus.focused);
        Assert.Equal(viewBottom - Row / 2f, at.Y, 1);   // scrolled just enough: the seventh row sits on the bottom edge

        host.PressKey(Input.Key.Tab, shift: true);
        for (int i = 0; i < 5; i++) host.PressKey(Input.Key.Tab, shift: true);
        Assert.Same(buttons[0].gameObject, host.Focus.focused);
        Assert.Equal(viewTop + Row / 2f, HeadlessHost.ScreenPositionOf(buttons[0].gameObject).Y, 1);
    }
}
