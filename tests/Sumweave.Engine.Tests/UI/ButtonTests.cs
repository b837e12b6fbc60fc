/*
 * Checks a button from the pointer's side: when a press and release count as a click, when it
 * shows as pressed and how it treats its listeners. The host plays the pointer with Press, MoveTo,
 * Release and Tap at a fixed spot where Panels.At has put the button. Results are read straight
 * after these calls, with no extra step in the tests.
 */
using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

public sealed class ButtonTests
{
    static readonly Vector2 Spot = new(540, 1500);

    [Theory]
    [InlineData(true, "on", 1)]
    [InlineData(false, "on", 0)]
    [InlineData(true, "off", 0)]
    [InlineData(true, "slid off and back", 1)]
    public void ClicksOnlyWhenInteractableAndReleasedOverIt(bool interactable, string release, int expected)
    {
        using var host = new HeadlessHost();
        var button = Panels.At("button", Spot).AddComponent<Button>();
        button.interactable = interactable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        host.Press(Spot);
        // Both sliding cases leave the button here, 400 units away in y; only one comes back
        // below. What counts is where the pointer is released, not whether it left in between.
        if (release != "on") host.MoveTo(Spot + new Vector2(0, 400), 4);
        if (release == "slid off and back") host.MoveTo(Spot, 4);
        // A button that is not interactable gets the same press and release and must stay at 0
        // clicks.
        host.Release();

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void ShowsPressedWhileHeldWhenInteractable()
    {
        using var host = new HeadlessHost();
        var button = Panels.At("button", Spot).AddComponent<Button>();

        host.Press(Spot);
        Assert.True(button.isPressed);
        host.Release();
        Assert.False(button.isPressed);

        // Switched off only after the release, so the second press starts from a button that is
        // not held.
        button.interactable = false;
        host.Press(Spot);
        Assert.False(button.isPressed);
        host.Release();
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        var button = Panels.At("button", Spot).AddComponent<Button>();
        int clicks = 0;
        // Added before the counting listener, so the count can reach 1 only if the exception does
        // not end the round of calls.
        button.onClick.AddListener(() => throw new InvalidOperationException("listener broke"));
        button.onClick.AddListener(() => clicks++);

        host.Tap(Spot);

        Assert.Equal(1, clicks);
        Assert.Contains(host.Errors(), e => e.Contains("listener broke"));
    }

    [Fact]
    public void TakesItsImageAsTargetGraphic()
    {
        using var host = new HeadlessHost();
        var obj = Panels.At("button", Spot);

        // The image must already be on the object when the button is added, as it is here; the
        // test sets no target graphic itself.
        var button = obj.AddComponent<Button>();

        Assert.Same(obj.GetComponent<Image>(), button.targetGraphic);
    }
}
