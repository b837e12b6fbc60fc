/*
 * Tests the entrance and idle animations that can start by themselves, using a headless host whose
 * time moves only when a test steps it. A test adds the component, sets its delays and durations,
 * and then advances time to chosen moments to read position, rotation, scale or active state.
 * Fields are set before the first step, because the animations act on them once the host runs.
 * Spare frames in the timings absorb rounding to whole frames.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Tests.Presentation;

public sealed class AutoPlayAnimationTests : IDisposable
{
    const float Frame = HeadlessHost.FrameSeconds;
    readonly HeadlessHost host = new();
    /// <summary>
    /// Off the origin, so an animation that resets the position to zero is noticed.
    /// </summary>
    readonly Vector3 rest = new(0, -3, 0);

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Kinds => new()
    {
        nameof(PlayButtonAnimation), nameof(SettingsButtonAnimation), nameof(SimplePopupAnimation),
        nameof(SlideFromLeftAnimation), nameof(SlideFromRightAnimation), nameof(SpinWheelButtonAnimation),
    };

    /// <summary>
    /// The last arm catches any unlisted name. A kind added to Kinds without its own arm would
    /// silently test SpinWheelButtonAnimation instead.
    /// </summary>
    static AutoPlayAnimation Add(GameObject obj, string kind) => kind switch
    {
        nameof(PlayButtonAnimation) => obj.AddComponent<PlayButtonAnimation>(),
        nameof(SettingsButtonAnimation) => obj.AddComponent<SettingsButtonAnimation>(),
        nameof(SimplePopupAnimation) => obj.AddComponent<SimplePopupAnimation>(),
        nameof(SlideFromLeftAnimation) => obj.AddComponent<SlideFromLeftAnimation>(),
        nameof(SlideFromRightAnimation) => obj.AddComponent<SlideFromRightAnimation>(),
        _ => obj.AddComponent<SpinWheelButtonAnimation>(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WithoutPlayOnAwakeOnlyLogs(string kind)
    {
        var obj = new GameObject("Mode panel");
        obj.transform.position = rest;
        var animation = Add(obj, kind);
        host.RunFor(1f);

        // The animation is left at its default settings, so the warning also shows that
        // playOnAwake starts out false.
        Assert.Contains(host.Logger.Lines, l => l is { level: LogLevel.Warning, text: "PlayOnAwake is false for : Mode panel" });
        Assert.True(obj.activeSelf);
        Assert.False(Tweens.IsTweening(obj.transform));
        Assert.Equal(rest, obj.transform.position);
        Assert.Equal(0f, obj.transform.localRotation);

        // Playing by hand with nothing configured, not even a play button, must not log an error.
        animation.PlayAmination();
        host.RunFor(0.1f);
        Assert.DoesNotContain(host.Logger.Lines, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false, -2f)]
    [InlineData(true, 2f)]
    public void SlidesComeInFromTheirSideAfterTheDelay(bool fromRight, float startOffset)
    {
        var panel = new GameObject("Levels");
        panel.transform.position = rest;
        SlideAnimation slide = fromRight ? panel.AddComponent<SlideFromRightAnimation>() : panel.AddComponent<SlideFromLeftAnimation>();
        (slide.moveDistance, slide.animationDuration, slide.animationDelay, slide.playOnAwake) = (2f, 0.3f, 0.2f, true);

        host.Step();
        // The panel is hidden during the delay, so it is not seen at its resting place before
        // sliding in.
        Assert.False(panel.activeSelf);
        host.RunFor(0.2f);
        Assert.True(panel.activeSelf);
        // The step plus 0.2 seconds runs slightly past the delay, so the slide may already have
        // begun. The tolerance of 0.5 allows for that: from the left, X is expected near -2.
        Assert.Equal(rest.X + startOffset, panel.transform.position.X, 0.5f);

        host.RunFor(0.3f);
        Assert.Equal(rest, panel.transform.position);
    }

    [Theory]
    [InlineData(true, 270f)]
    [InlineData(false, -270f)]
    public void TurnsRepeatTheSameWayBeyondAFullCircle(bool settings, float oneTurn)
    {
        var gear = new GameObject("Gear");
        TurnAnimation turn = settings ? gear.AddComponent<SettingsButtonAnimation>() : gear.AddComponent<SpinWheelButtonAnimation>();
        (turn.rotationAngle, turn.animationDuration, turn.animationDelay, turn.rotationDelay, turn.playOnAwake) = (270f, 0.4f, 0.1f, 1f, true);

        // The first turn ends at 0.5 seconds and the pause lasts until 1.5. This check falls just
        // after the turn, the next at about 1.4 still inside the pause, and the last just after
        // the second turn ends at 1.9.
        host.RunFor(0.1f + 0.4f + 2 * Frame);
        Assert.Equal(oneTurn, gear.transform.localRotation, 3);
        host.RunFor(0.9f);
        Assert.Equal(oneTurn, gear.transform.localRotation, 3);
        host.RunFor(0.1f + 0.4f + Frame);
        // Two turns give 540 or -540 degrees. An angle wrapped to one circle, or a turn taking the
        // shorter way round, would fail.
        Assert.Equal(2 * oneTurn, gear.transform.localRotation, 3);
    }

    [Fact]
    public void SimplePopupGrowsFromNothingInHalfASecond()
    {
        var card = new GameObject("Card");
        var popup = card.AddComponent<SimplePopupAnimation>();
        (popup.animationDelay, popup.playOnAwake) = (0.25f, true);

        host.Step();
        Assert.False(card.activeSelf);
        host.RunFor(0.25f);
        Assert.True(card.activeSelf);
        // Just after the delay the card has barely started growing. The bound of 0.3 leaves room
        // for the frame or so already played.
        Assert.True(card.transform.localScale.X < 0.3f);
        host.RunFor(0.5f);
        Assert.Equal(Vector3.One, card.transform.localScale);
    }

    (PlayButtonAnimation pulse, Button button) PlayButton()
    {
        // Builds a button that is its own animation target, with a 0.2 second delay. The host is
        // not stepped here, so callers can still add listeners or change fields.
        var obj = new GameObject("Play");
        obj.transform.size = new Vector2(4, 1.5f);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var pulse = obj.AddComponent<PlayButtonAnimation>();
        (pulse.playButton, pulse.animationDelay, pulse.playOnAwake) = (button, 0.2f, true);
        return (pulse, button);
    }

    [Fact]
    public void PlayButtonPopsInThenPulsesForever()
    {
        var (_, button) = PlayButton();
        host.Step();
        Assert.False(button.gameObject.activeSelf);

        // The delay of 0.2 and a pop of 0.5 seconds end at normal scale. From there the pulse
        // takes 0.8 seconds up to 1.1 and 0.8 back.
        host.RunFor(0.2f + 0.5f);
        Assert.True(button.gameObject.activeSelf);
        Assert.Equal(1f, button.transform.localScale.X, 2);
        host.RunFor(0.8f);
        Assert.Equal(1.1f, button.transform.localScale.X, 2);
        host.RunFor(0.8f);
        Assert.Equal(1f, button.transform.localScale.X, 2);
        // Eight whole pulses of 1.6 seconds and one half land on a peak again, which shows that
        // the loop neither stops nor drifts.
        host.RunFor(8 * 1.6f + 0.8f);
        Assert.Equal(1.1f, button.transform.localScale.X, 2);
    }

    [Fact]
    public void PlayButtonSquashesWhilePressedAndOneTapRunsItsActionOnce()
    {
        var (_, button) = PlayButton();
        int plays = 0;
        button.onClick.AddListener(() => plays++);
        // By 2 seconds the entrance is over and the pulse is running, so the press interrupts a
        // scale that is still changing.
        host.RunFor(2f);
        var at = HeadlessHost.ScreenPositionOf(button.gameObject);

        host.Press(at);
        host.RunFor(0.1f);
        Assert.Equal(0.9f, button.transform.localScale.X, 3);
        host.Release();
        // The action has run once right after the release, with no step in between.
        Assert.Equal(1, plays);

        host.RunFor(0.8f);
        // Checked to one decimal only, looser than the undisturbed pulse above, but enough to show
        // that the pulse resumed after the squash.
        Assert.Equal(1.1f, button.transform.localScale.X, 1);
    }

    [Fact]
    public void PlayButtonElsewhereIsClickedByTheRelease()
    {
        var (_, button) = PlayButton();
        var handle = new GameObject("Big play area");
        handle.transform.size = new Vector2(6, 3);
        // Five units up, with heights of 3 and 1.5, the handle does not overlap the button, so the
        // tap cannot reach the button directly.
        handle.transform.position = new Vector3(0, 5, 0);
        handle.AddComponent<Image>();
        var moved = handle.AddComponent<PlayButtonAnimation>();
        (moved.playButton, moved.playOnAwake) = (button, false);
        int plays = 0;
        button.onClick.AddListener(() => plays++);
        host.RunFor(1f);

        host.Tap(HeadlessHost.ScreenPositionOf(handle));
        // One tap on the handle must give exactly one click on the button named in playButton.
        Assert.Equal(1, plays);
    }
}
