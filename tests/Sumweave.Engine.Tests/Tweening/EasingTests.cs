/*
 * Checks the shape of the easing curves through Easing.Evaluate alone, without a host or a running
 * tween. Out curves are compared with their in curves, and in-out curves with both the in curve
 * and their own second half. Because these are relations between curves, the expected values need
 * no second copy of the formulas.
 */
using Sumweave.Engine.Tweening;

namespace Sumweave.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease is put through the end-point test without
    /// a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    const float Tolerance = 1e-5f;

    /// <summary>
    /// The points 0.01 to 0.99. The ends are left out, as they are tested exactly elsewhere.
    /// </summary>
    static readonly float[] Grid = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveRunsFromZeroToOneWithoutAJumpAtEitherEnd(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Very close to an end a curve may be steep but must not jump: 0.005 allows 5000 times the
        // step of 1e-6, while a jump of 0.01 would fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 0.005f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 0.005f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutCurvesMirrorTheirInCurves(Ease inCurve, Ease outCurve)
    {
        // An out curve is the in curve turned by half a circle. For the quadratic pair at t = 0.25
        // that gives 1 - 0.75 * 0.75 = 0.4375.
        foreach (var t in Grid)
            Assert.Equal(1f - Easing.Evaluate(inCurve, 1f - t), Easing.Evaluate(outCurve, t), Tolerance);
    }

    [Theory]
    [InlineData(Ease.InOutSine, Ease.InSine)]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    [InlineData(Ease.InOutQuart, Ease.InQuart)]
    [InlineData(Ease.InOutQuint, Ease.InQuint)]
    [InlineData(Ease.InOutExpo, Ease.InExpo)]
    [InlineData(Ease.InOutCirc, Ease.InCirc)]
    [InlineData(Ease.InOutBounce, Ease.InBounce)]
    public void InOutCurvesAreTheInCurveHalvedAndPointSymmetricAboutTheMiddle(Ease inOut, Ease inCurve)
    {
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), Tolerance);
        foreach (var t in Grid.Where(t => t < 0.5f))
        {
            // The first half is the whole in curve at double speed and half height: the quadratic
            // one at 0.25 gives 0.5 * 0.5 / 2 = 0.125, and by the symmetry below 0.875 at 0.75.
            Assert.Equal(Easing.Evaluate(inCurve, 2f * t) / 2f, Easing.Evaluate(inOut, t), Tolerance);
            Assert.Equal(1f - Easing.Evaluate(inOut, t), Easing.Evaluate(inOut, 1f - t), Tolerance);
        }
    }

    [Theory]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    public void OvershootingInOutCurvesPassTheMiddleAtOneHalf(Ease ease)
    {
        // For these two only the midpoint and the symmetry are checked, not the relation to their
        // in curves.
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), Tolerance);
        foreach (var t in Grid.Where(t => t < 0.5f))
            Assert.Equal(1f - Easing.Evaluate(ease, t), Easing.Evaluate(ease, 1f - t), Tolerance);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutQuad, false)]
    [InlineData(Ease.OutBounce, false)]
    public void OnlyOvershootingCurvesRiseAboveOne(Ease ease, bool overshoots)
    {
        float top = Grid.Max(t => Easing.Evaluate(ease, t));
        // The margin of 0.01 keeps rounding near 1 from counting as overshoot. InBack belongs to
        // the false cases, since this looks above 1 and not below 0.
        Assert.Equal(overshoots, top > 1.01f);
        if (ease == Ease.OutBack) Assert.Equal(1.1f, top, 1);
    }
}
