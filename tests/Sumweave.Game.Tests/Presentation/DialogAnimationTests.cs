/*
 * Tests the animations that open and close dialogs, make buttons squash or vanish, and show a
 * short praise popup. Each test builds its objects on a headless host, starts the animation by a
 * call, a click or the first step, and then runs time to just before and just after the expected
 * moments. Several animations also change other objects, such as a trigger or close button or a
 * child text, so those are checked along with the animated object.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Tests.Presentation;

public sealed class DialogAnimationTests : IDisposable
{
    const float Frame = HeadlessHost.FrameSeconds;
    readonly HeadlessHost host = new();
    /// <summary>
    /// A place off the origin, so that returning to it can be told from a reset to zero.
    /// </summary>
    readonly Vector3 rest = new(1, 2, 0);

    public void Dispose() => host.Dispose();

    GameObject Dialog(string name = "Settings")
    {
        var obj = new GameObject(name);
        obj.transform.position = rest;
        return obj;
    }

    /// <summary>
    /// The image goes on with the button, and both sit on an object that tests can also animate.
    /// </summary>
    static Button NewButton(string name)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    [Fact]
    public void DropOutWithDefaultsWaitsDropsThenStandsAtItsPlaceAgain()
    {
        var dialog = Dialog();
        var trigger = NewButton("Open");
        // The trigger starts disabled and the close button at zero scale, the opposite of what is
        // expected at the end, so the later checks pass only if the animation restores both.
        trigger.interactable = false;
        var close = NewButton("Close");
        close.transform.localScale = Vector3.Zero;
        var drop = dialog.AddComponent<DialogDropOutCloseAnimation>();
        drop.moveDistance = 3;
        drop.triggerButton = trigger.gameObject;
        drop.closeButton = close.gameObject;
        host.Step();

        drop.PlayAmination();
        // Two frames short of the default delay of 0.5 seconds, the dialog must not have moved.
        host.RunFor(0.5f - 2 * Frame);
        Assert.Equal(rest, dialog.transform.position);

        host.RunFor(0.3f);
        Assert.True(dialog.transform.position.Y < rest.Y - 0.1f);
        Assert.True(dialog.activeSelf);

        // This brings the total to 1 second: 0.5 of delay and 0.5 of drop. The dialog is hidden
        // first and also put back at its place, so the next opening does not start from the
        // dropped position.
        host.RunFor(0.2f + 2 * Frame);
        Assert.False(dialog.activeSelf);
        Assert.Equal(rest, dialog.transform.position);
        Assert.True(trigger.interactable);

        host.RunFor(0.5f + Frame);
        Assert.Equal(Vector3.One, close.transform.localScale);

        // Activating it again must not replay the drop or shift it.
        dialog.SetActive(true);
        Assert.Equal(rest, dialog.transform.position);
    }

    [Fact]
    public void DropInComesDownFromAboveAndDisablesItsTrigger()
    {
        var dialog = Dialog();
        // The dialog starts inactive, so PlayAmination has to work on an inactive object and
        // activate it itself.
        dialog.SetActive(false);
        var trigger = NewButton("Open");
        var drop = dialog.AddComponent<DialogDropInOpenAnimation>();
        drop.moveDistance = 4;
        drop.animationDuration = 0.3f;
        drop.animationDelay = 0.2f;
        drop.triggerButton = trigger.gameObject;

        drop.PlayAmination();
        host.RunFor(0.2f);
        Assert.True(dialog.activeSelf);
        Assert.False(trigger.interactable);
        // At the end of the delay the dialog is visible but still well above its place, having
        // started 4 units up.
        Assert.True(dialog.transform.position.Y > rest.Y + 1f);

        host.RunFor(0.3f + Frame);
        Assert.Equal(rest, dialog.transform.position);
    }

    [Fact]
    public void MissingTriggerAndCloseButtonsAreLoggedNotFatal()
    {
        var opening = Dialog("Pause");
        opening.AddComponent<DialogDropInOpenAnimation>().PlayAmination();
        var closing = Dialog("Win");
        var drop = closing.AddComponent<DialogDropOutCloseAnimation>();
        host.Step();
        drop.PlayAmination();
        // Long enough for the default delay and drop, so the check that the dialog is hidden shows
        // the close completes without its buttons.
        host.RunFor(1f + 2 * Frame);

        // The text is matched exactly, including the space at its end.
        Assert.Contains(host.Logger.Lines, l => l is { level: LogLevel.Info, text: "No Trigger button for Pause Dialog " });
        Assert.Contains(host.Logger.Lines, l => l is { level: LogLevel.Warning, text: "No Close button for Win dialog assign" });
        Assert.False(closing.activeSelf);
        Assert.DoesNotContain(host.Logger.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void VanishingButtonTakesNoSecondClickWhileItSwells()
    {
        var button = NewButton("Claim");
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var vanish = button.gameObject.AddComponent<ButtonPressVanishAnimation>();
        vanish.yourButton = button;
        vanish.animationDuration = 0.25f;
        button.transform.size = new Vector2(3, 3);
        host.Step();

        host.Tap(HeadlessHost.ScreenPositionOf(button.gameObject));
        // No step separates the two taps, so the button must stop taking clicks during the first
        // one.
        host.Tap(HeadlessHost.ScreenPositionOf(button.gameObject));
        Assert.Equal(1, clicks);
        Assert.False(button.interactable);

        // The swell lasts one animationDuration, after which the button is interactable again.
        // Shrinking to nothing takes a second one.
        host.RunFor(0.25f);
        Assert.True(button.interactable);
        host.RunFor(0.25f + Frame);
        Assert.Equal(Vector3.Zero, button.transform.localScale);
    }

    [Fact]
    public void PressedButtonSquashesAndComesBack()
    {
        var button = NewButton("Play");
        button.gameObject.AddComponent<ButtonPressedAnimation>().yourButton = button;
        host.Step();

        // Invoking onClick directly shows that the squash is tied to the click event and needs no
        // pointer press. It takes 0.1 seconds down to 0.9 and 0.1 back.
        button.onClick.Invoke();
        host.RunFor(0.1f);
        Assert.Equal(0.9f, button.transform.localScale.X, 3);
        host.RunFor(0.1f + Frame);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void JellyPopupShowsItsTextOnlyWhenGrownAndShrinksASecondLater()
    {
        var popup = new GameObject("Well done");
        var text = new GameObject("Text", popup.transform);
        var jelly = popup.AddComponent<JellyPopupVanishAnimation>();
        jelly.animationDuration = 0.4f;
        jelly.animationDelay = 0.1f;
        jelly.maxScale = 1.2f;
        jelly.minScale = 0.1f;
        jelly.PopupText = text;
        // The first step already sets the scale to zero and hides the text, before the delay has
        // passed.
        host.Step();
        Assert.Equal(Vector3.Zero, popup.transform.localScale);
        Assert.False(text.activeSelf);

        // With a delay of 0.1 and growth of 0.4 seconds, this moment is about 0.1 before full
        // size, so the text must still be hidden.
        host.RunFor(0.1f + 0.3f);
        Assert.False(text.activeSelf);
        host.RunFor(0.1f + Frame);
        Assert.True(text.activeSelf);
        Assert.Equal(1.2f, popup.transform.localScale.X, 4);

        // The popup holds its full size for 1 second after growing. This check falls at about 1.5
        // seconds, right where the hold ends, and the last one follows after the shrink to
        // minScale.
        host.RunFor(1f - 2 * Frame);
        Assert.Equal(1.2f, popup.transform.localScale.X, 4);
        host.RunFor(0.3f + 2 * Frame);
        Assert.Equal(0.1f, popup.transform.localScale.X, 4);
    }
}
