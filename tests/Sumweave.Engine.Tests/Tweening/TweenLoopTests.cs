/*
 * Checks how a looping tween moves through its legs, where it comes to rest and when its
 * completion step runs. Tweens are started on a fresh object, the host is run to chosen moments,
 * and the transform is read there. A yoyo runs back on its even legs, so its resting place depends
 * on the number of loops, while a restart begins again from the first value. The last test checks
 * that an overshooting ease shows in the transform.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tweening;

namespace Sumweave.Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    /// <summary>Local x of an object tweened linearly from 0 to 1 over one second, read at each time.</summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.25f, 1.25f, 2f }, new[] { 0.25f, 0.75f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.5f, 1.5f, 2.5f, 3f }, new[] { 0.5f, 0.5f, 0.5f, 1f })]
    [InlineData(LoopType.Restart, 3, new[] { 0.25f, 1.25f, 2.75f, 3f }, new[] { 0.25f, 0.25f, 0.75f, 1f })]
    public void LoopsPlayTheirLegsAndEndWhereTheLastLegEnds(LoopType type, int loops, float[] times, float[] xs)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        int completed = 0;
        // Linear easing makes x equal to the progress of the leg, so the table can be worked out
        // by hand: a yoyo at 1.25 s is a quarter of the way back, at 0.75, and a restart is at
        // 0.25 again.
        t.TweenLocalMove(Vector3.UnitX, 1f).Ease(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);

        float now = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // The table holds times since the start, but RunFor takes a length, so only the
            // difference is run: 0.25, 1 and 0.75 s for the first case.
            host.RunFor(times[i] - now);
            now = times[i];
            Assert.Equal(xs[i], t.localPosition.X, 3);
        }

        Assert.Equal(1, completed);
        // Two more seconds show that the tween neither completes again nor drifts from its last
        // value.
        host.RunFor(2f);
        Assert.Equal(1, completed);
        Assert.Equal(xs[^1], t.localPosition.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Restart)]
    public void InfiniteLoopsKeepRunningWithoutCompleting(LoopType type)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        int completed = 0;
        // A loop count of -1 means no end. With legs of 0.5 s, the 600 frames below cover 20 of
        // them.
        t.TweenScale(2f, 0.5f).SetLoops(-1, type).OnComplete(() => completed++);

        var seen = new List<float>();
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            seen.Add(t.localScale.X);
        }

        Assert.Equal(0, completed);
        Assert.True(Tweens.IsTweening(t));
        Assert.All(seen, x => Assert.InRange(x, 1f, 2f));
        // Still moving at the end, over its whole range, not stuck at either end.
        Assert.True(seen.TakeLast(60).Max() > 1.9f && seen.TakeLast(60).Min() < 1.1f);
    }

    [Fact]
    public void CompletingAYoyoOfEvenLoopsLeavesItAtTheStart()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        t.TweenLocalMove(Vector3.UnitX, 1f).SetLoops(4, LoopType.Yoyo);
        host.RunFor(0.5f);

        // Cut short in the middle of the first leg, the tween must jump to the end of the fourth,
        // a backward one, which is the start and not the target.
        Tweens.CompleteAll(t);

        Assert.Equal(Vector3.Zero, t.localPosition);
    }

    [Fact]
    public void AnOutBackScaleOvershootsItsTargetOnTheWay()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("a").transform;
        t.TweenScale(2f, 1f).Ease(Ease.OutBack);

        float top = 0;
        for (int i = 0; i < 60; i++)
        {
            // The peak lies between start and end, so the scale has to be read on every frame;
            // after the 60th the tween is back at its target.
            host.Step();
            top = MathF.Max(top, t.localScale.X);
        }

        // The scale goes from 1 to 2, so 2.05 means at least 5 percent of the distance beyond the
        // target.
        Assert.True(top > 2.05f, $"peak {top}");
        Assert.Equal(2f, t.localScale.X, 4);
    }
}
