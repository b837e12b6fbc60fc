using Sumweave.Desktop.Rendering;
using Sumweave.Desktop.Window;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Tweening;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests;

/// <summary>
/// A still board is neither drawn nor even run again until something on it is due or comes: the
/// stopwatch's next second, a tween, input. The window asks the game when it next needs a frame and
/// whether a frame shows anything new; these ask the same on the headless host.
/// </summary>
public sealed class StillPictureTests : IDisposable
{
    const int Width = 540, Height = 960;
    const double Frame = HeadlessHost.FrameSeconds;

    readonly HeadlessHost host = new();
    readonly StillPicture still = new(FontMetrics.Uniform());

    public StillPictureTests()
    {
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        BuildList.Register(host);
        host.LoadScene("GameScene");
        host.RunFor(2.5f);
        // Until a frame shows nothing new: the window rests only after one.
        for (int i = 0; i < 10 && Step(); i++) { }
    }

    public void Dispose() => host.Dispose();

    /// <summary>Runs a frame as the window does and tells whether it showed anything new.</summary>
    bool Step(double seconds = Frame)
    {
        host.Step(1, (float)seconds);
        return still.Changed(host, Width, Height);
    }

    /// <summary>Seconds the window may rest after the last frame.</summary>
    double Rest => host.NextFrameDue() - host.Clock.unscaledTime;

    Timer Stopwatch => GameManager.instance!.time!;

    [Fact]
    public void AStillBoardRestsUntilTheStopwatchShowsItsNextSecond()
    {
        for (int second = 0; second < 3; second++)
        {
            string shown = Stopwatch.timerText!.text;
            double rest = Rest;
            Assert.InRange(rest, Frame, 1.01);
            // The frames a window would not run change nothing on screen.
            double passed = 0;
            for (; passed + 2 * Frame < rest; passed += Frame) Assert.False(Step());
            // The one at the due moment shows the next second, and the one after it is still again.
            Assert.True(Step(rest - passed));
            Assert.NotEqual(shown, Stopwatch.timerText.text);
            Assert.Equal(Stopwatch.GetCurrTime(), Stopwatch.timerText.text);
            Assert.False(Step());
        }
    }

    [Fact]
    public void APausedStopwatchAddsNoFrames()
    {
        Stopwatch.isTimerPaused = true;
        Step();
        Assert.True(Rest > 1.01);
    }

    public static TheoryData<string> Wakers => ["a tween", "a press", "a key"];

    [Theory]
    [MemberData(nameof(Wakers))]
    public void SomethingThatMovesOrComesWakesItUntilItIsStillAgain(string what)
    {
        Assert.True(Rest > Frame);
        var tile = DrawOrder.Visible(host).First(o => o.GetComponent<DraggableItem>() != null);
        switch (what)
        {
            case "a tween": tile.transform.TweenScale(1.3f, 0.2f); host.Step(); break;
            case "a press": host.Press(HeadlessHost.ScreenPositionOf(tile)); break;
            case "a key": host.PressKey(Key.Tab); break;
        }
        Assert.True(still.Changed(host, Width, Height));
        Assert.Equal(0, Rest);

        int frames = 0;
        while (Step() && frames < 120) frames++;
        Assert.InRange(frames, 0, 119);
        // Still again, it may rest again (at most until the stopwatch's next second).
        Assert.InRange(Rest, Frame, 1.01);
    }
}
