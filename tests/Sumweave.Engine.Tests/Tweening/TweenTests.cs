/*
 * Checks the life of a tween: reaching its end, being completed or killed early, waiting,
 * following the time scale and losing its object. Tests start tweens through extension methods on
 * a transform or image, run the host and then read both the object and the static Tweens registry.
 * A counter in OnComplete tells a finished tween from a dropped one, so most tests run on
 * afterwards to catch a late or repeated call. Begin and AssertEndState share the same kind names
 * and target values and must be changed together.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.Tweening;

public sealed class TweenTests
{
    const float Eps = 1e-4f;

    /// <summary>An object under a moved, scaled parent, so world and local values differ.</summary>
    static GameObject Subject()
    {
        var parent = new GameObject("parent");
        // With this offset and scale, world = (1, 2, 0) + 2 * local in x and y, so a tween that
        // mixed up the two spaces would miss its target.
        parent.transform.localPosition = new Vector3(1, 2, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var obj = new GameObject("subject", parent.transform);
        // The image gives the fade case a colour to work on.
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>
    /// An unknown kind falls through to the fade, here and in AssertEndState, so a new kind needs a
    /// branch in both.
    /// </summary>
    static Tween Begin(GameObject obj, string kind, float seconds) => kind switch
    {
        "move" => obj.transform.TweenMove(new Vector3(3, -1, 0), seconds),
        "local move" => obj.transform.TweenLocalMove(new Vector3(3, -1, 0), seconds),
        "scale" => obj.transform.TweenScale(2.5f, seconds),
        "rotate" => obj.transform.TweenRotate(270f, seconds),
        _ => obj.GetComponent<Image>()!.TweenFade(0.25f, seconds),
    };

    static void AssertEndState(GameObject obj, string kind)
    {
        var t = obj.transform;
        switch (kind)
        {
            // World (3, -1) is local ((3 - 1) / 2, (-1 - 2) / 2) = (1, -1.5) under the parent.
            case "move": AssertNear(new Vector3(3, -1, 0), t.position); AssertNear(new Vector3(1, -1.5f, 0), t.localPosition); break;
            // The same numbers as a local target give world (1 + 2 * 3, 2 - 2 * 1) = (7, 0).
            case "local move": AssertNear(new Vector3(3, -1, 0), t.localPosition); AssertNear(new Vector3(7, 0, 0), t.position); break;
            case "scale": AssertNear(new Vector3(2.5f), t.localScale); break;
            case "rotate": Assert.Equal(270f, t.localRotation, Eps); break;
            default: Assert.Equal(0.25f, obj.GetComponent<Image>()!.color.a, Eps); break;
        }
    }

    /// <summary>
    /// Compares by distance because world positions pass through the parent's scale and offset and
    /// need not be exact to the last bit.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("move", 0.3f)]
    [InlineData("local move", 1f)]
    [InlineData("scale", 2f)]
    [InlineData("rotate", 2.5f)]
    [InlineData("fade", 0.75f)]
    [InlineData("move", 5f)]
    [InlineData("scale", 10f)]
    public void ReachesItsEndStateAndCompletesOnceAfterItsDuration(string kind, float seconds)
    {
        using var host = new HeadlessHost();
        var obj = Subject();
        int completed = 0;
        Begin(obj, kind, seconds).OnComplete(() => completed++);

        // Stops one frame short, so completion is pinned to a single frame: a tween of 0.3 s must
        // still be running after 17 frames and be done after the 18th.
        host.RunFor(seconds - HeadlessHost.FrameSeconds);
        Assert.Equal(0, completed);
        host.Step();

        Assert.Equal(1, completed);
        AssertEndState(obj, kind);
        host.Step(30);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(obj.transform));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("fade")]
    public void CompleteAllJumpsToTheEndAndRunsTheCompletionStepOnceAtOnce(string kind)
    {
        using var host = new HeadlessHost();
        var obj = Subject();
        int completed = 0;
        var tween = Begin(obj, kind, 1f).OnComplete(() => completed++);
        host.RunFor(0.2f);

        // Uses the tween's own target, since a fade need not be registered under the transform.
        // The result is the number of tweens completed, and the callback has run by the time the
        // call returns.
        Assert.Equal(1, Tweens.CompleteAll(tween.target));

        Assert.Equal(1, completed);
        AssertEndState(obj, kind);
        Assert.False(tween.isActive);
        host.RunFor(2f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void KillAllStopsWhereItIsWithoutTheCompletionStep()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("a");
        int completed = 0;
        obj.transform.TweenMove(new Vector3(10, 0, 0), 1f).Ease(Ease.Linear).OnComplete(() => completed++);
        host.RunFor(0.5f);

        // Returns how many tweens were stopped. The object stays halfway, at x = 5, and the later
        // run must not move it.
        Assert.Equal(1, Tweens.KillAll(obj.transform));
        var at = obj.transform.position;
        host.RunFor(2f);

        Assert.Equal(0, completed);
        Assert.Equal(5f, at.X, 3);
        Assert.Equal(at, obj.transform.position);
        Assert.False(Tweens.IsTweening(obj.transform));
    }

    [Fact]
    public void ADelayedTweenHoldsThenStartsFromTheValueAtItsStart()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        t.TweenScale(2f, 1f).Ease(Ease.Linear).SetDelay(0.5f);

        host.RunFor(0.25f);
        Assert.Equal(1f, t.localScale.X, 4);
        t.localScale = new Vector3(4f); // changed while the tween waits: that is where it starts

        // The first 0.25 s use up the rest of the delay and the other 0.5 s are half of the tween,
        // from 4 to 2, which gives 3. Starting from the old value 1 would give 1.5.
        host.RunFor(0.75f);
        Assert.Equal(3f, t.localScale.X, 3);
        host.RunFor(0.5f);
        Assert.Equal(2f, t.localScale.X, 4);
    }

    [Fact]
    public void TweensRunInScaledTime()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        t.TweenLocalMove(new Vector3(4, 0, 0), 1f).Ease(Ease.Linear);
        host.RunFor(0.25f);

        Time.timeScale = 0f;
        // At scale 0 the tween stays at a quarter of its way, x = 1, however long the host runs.
        host.RunFor(3f);
        Assert.Equal(1f, t.localPosition.X, 3);

        Time.timeScale = 2f;
        // 0.25 s at scale 2 count as 0.5 s, so progress goes from 0.25 to 0.75 and x to 3.
        host.RunFor(0.25f);
        Assert.Equal(3f, t.localPosition.X, 3);
    }

    [Fact]
    public void TweensOfADestroyedObjectAreDroppedWithoutCompletion()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Image>();
        int completed = 0;
        child.transform.TweenScale(0f, 1f).OnComplete(() => completed++);
        child.GetComponent<Image>()!.TweenFade(0f, 1f).OnComplete(() => completed++);
        host.RunFor(0.2f);

        // Destroys the parent, not the tweened object, so the tweens of a child, on its transform
        // as well as on its image, must go too.
        GameObject.Destroy(parent);
        host.RunFor(2f);

        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.RunningCount);
    }
}
