/*
 * Checks that a button with HoldToRepeat clicks again while the pointer stays down, by pressing at
 * one canvas point on a headless host, running simulated time and counting onClick calls.
 */
using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

public sealed class HoldToRepeatTests
{
    static readonly Vector2 Spot = new(540, 1500);

    [Theory]
    [InlineData(0.3f, true, 1)]      // a short press: the release click only
    [InlineData(0.9f, true, 4)]      // repeats at 0.5, 0.65 and 0.8 s, then the release click
    [InlineData(0.9f, false, 0)]     // not interactable: nothing
    public void HoldingRepeatsTheClickAfterADelay(float seconds, bool interactable, int expected)
    {
        using var host = new HeadlessHost();
        var obj = Panels.At("arrow", Spot);
        var button = obj.AddComponent<Button>();
        button.interactable = interactable;
        obj.AddComponent<HoldToRepeat>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        host.Press(Spot);
        host.RunFor(seconds);
        // The count is compared only after the release, which adds a click of its own to the
        // repeats.
        host.Release();

        Assert.Equal(expected, clicks);
    }
}
