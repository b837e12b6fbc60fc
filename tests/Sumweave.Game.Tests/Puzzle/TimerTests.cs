/*
 * Runs a Timer inside a HeadlessHost and checks both the seconds it counts and the text it shows.
 * Time passes only through host.Step, which takes a number of frames and optionally their length,
 * so the expected values are exact. xUnit creates the class anew for each test, so each starts
 * with a timer at zero and the scene's text still in the display.
 */
using Sumweave.Game.Puzzle;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Tests.Puzzle;

public sealed class TimerTests : IDisposable
{
    /// <summary>
    /// A text the timer does not produce itself, so finding it unchanged proves that nothing was
    /// written.
    /// </summary>
    const string SceneText = "--:--";
    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists when the game
    /// objects are created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Timer timer;
    readonly Text display;

    public TimerTests()
    {
        display = new GameObject("TimerText").AddComponent<Text>();
        display.text = SceneText;
        timer = new GameObject("Timer").AddComponent<Timer>();
        timer.timerText = display;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fractions are cut off, not rounded: 59.99999 stays 0:59. Minutes do not roll over into
    /// hours: 3725 seconds are 62 full minutes and 5 seconds, shown as 62:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(7f, "0:07")]
    [InlineData(59.9f, "0:59")]
    [InlineData(59.99999f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(119.99999f, "1:59")]
    [InlineData(765f, "12:45")]
    [InlineData(3725f, "62:05")]
    [InlineData(4503f, "75:03")]
    public void ShowsWholeMinutesAndTwoDigitSeconds(float seconds, string expected)
    {
        timer.currentTime = seconds;
        timer.UpdateTimerText();

        Assert.Equal(expected, display.text);
        Assert.Equal(expected, timer.GetCurrTime());
    }

    [Fact]
    public void TextIsFirstWrittenInTheFirstFrameThatCounts()
    {
        timer.isTimerPaused = true;
        host.Step(5);
        Assert.Equal(SceneText, display.text);
        Assert.Equal(0f, timer.currentTime);

        timer.isTimerPaused = false;
        // One default frame adds FrameSeconds, far less than a second, so the text becomes 0:00.
        host.Step();
        Assert.Equal("0:00", display.text);
        Assert.Equal(HeadlessHost.FrameSeconds, timer.currentTime);
    }

    [Fact]
    public void CountsScaledFrameTimeWhileRunning()
    {
        host.Step(65, 1f);
        Assert.Equal("1:05", display.text);

        // At half speed, 20 frames of one second add 10 seconds to the 65 already counted, which
        // makes 75.
        Time.timeScale = 0.5f;
        host.Step(20, 1f);
        Assert.Equal(75f, timer.currentTime);
        Assert.Equal("1:15", display.text);
    }

    [Fact]
    public void PauseHoldsTheValueAndResumeContinuesFromIt()
    {
        host.Step(30, 1f);
        timer.isTimerPaused = true;
        host.Step(100, 1f);
        Assert.Equal(30f, timer.currentTime);
        Assert.Equal("0:30", display.text);

        timer.isTimerPaused = false;
        host.Step(45, 1f);
        Assert.Equal("1:15", display.text);
    }

    [Fact]
    public void EndingStopsForGoodEvenIfThePauseIsLifted()
    {
        host.Step(83, 1f);
        timer.EndGameLevel();
        Assert.True(timer.isGameLevelEnded);
        Assert.True(timer.isTimerPaused);

        // EndGameLevel sets both flags. Clearing only the pause leaves isGameLevelEnded set, and
        // that alone must hold the time at 83 seconds.
        timer.isTimerPaused = false;
        host.Step(50, 1f);

        Assert.Equal(83f, timer.currentTime);
        Assert.Equal("1:23", timer.GetCurrTime());
        Assert.Equal(display.text, timer.GetCurrTime());
    }

    [Fact]
    public void IncrementAddsASecondAndRefreshesEvenWhilePaused()
    {
        timer.isTimerPaused = true;
        timer.currentTime = 59.5f;

        // No frame runs here, so IncrementTime has to write the text itself: 59.5 + 1 = 60.5,
        // shown as 1:00.
        timer.IncrementTime();

        Assert.Equal("1:00", display.text);
    }

    [Fact]
    public void RunsWithoutADisplay()
    {
        // The display is detached before the first frame, so it keeps the scene's text while the
        // time still reaches 3 + 1 = 4 seconds.
        timer.timerText = null;
        host.Step(3, 1f);
        timer.IncrementTime();

        Assert.Equal("0:04", timer.GetCurrTime());
        Assert.Equal(SceneText, display.text);
        Assert.DoesNotContain(host.Logger.Lines, l => l.level == LogLevel.Error);
    }
}
