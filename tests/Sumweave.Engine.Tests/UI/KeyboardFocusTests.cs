/*
 * Drives keyboard focus on a headless host through a base screen, a panel opened from it and an
 * inner panel opened from that. The constructor builds all three, and xUnit makes a new instance
 * for each test, so every test starts with both panels closed. Tests send keys and taps, then read
 * the focused object's name, the ring's visibility and the list of clicked buttons. They step a
 * frame after opening a panel, so that its scope can take the focus before it is checked.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.Tests.Support;
using Sumweave.Engine.UI;

namespace Sumweave.Engine.Tests.UI;

/// <summary>
/// A screen with a Back button (its Escape) and an Options button that opens a panel; the panel has
/// two rows of buttons (built out of reading order) and a More button that opens a second panel.
/// </summary>
public sealed class KeyboardFocusTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the screen object below
    /// is created.
    /// </summary>
    readonly HeadlessHost host = new();
    /// <summary>
    /// Names of the clicked buttons in click order, whether the click came from Enter or from
    /// Escape.
    /// </summary>
    readonly List<string> pressed = new();
    readonly GameObject screen = new("Screen");
    readonly GameObject panel, inner;

    public KeyboardFocusTests()
    {
        var back = Button("Back", new Vector2(100, 100), screen.transform);
        FocusScope.Add(screen, back, modal: false);
        panel = new GameObject("Panel");
        inner = new GameObject("Inner");
        Button("Options", new Vector2(540, 400), screen.transform, () => panel.SetActive(true));

        // Second row first, and right before left: Tab still goes in reading order.
        Button("Cancel", new Vector2(800, 1300), panel.transform, () => panel.SetActive(false));
        // It sits 10 px lower than Cancel yet must be visited before it, so a plain sort by height
        // would fail: buttons at nearly the same height count as one row, read from left to right.
        Button("More", new Vector2(300, 1310), panel.transform, () => inner.SetActive(true));
        Button("Right", new Vector2(800, 1000), panel.transform);
        Button("Left", new Vector2(280, 990), panel.transform);
        FocusScope.Add(panel, panel.transform.Find("Cancel")!.GetComponent<Button>());
        panel.SetActive(false);

        var closeInner = Button("Close inner", new Vector2(540, 900), inner.transform, () => inner.SetActive(false));
        FocusScope.Add(inner, closeInner);
        inner.SetActive(false);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a button that records its name in the pressed list on each click, then runs the
    /// optional action. A test can therefore tell a real click from a panel that was merely
    /// switched off.
    /// </summary>
    Button Button(string name, Vector2 at, Transform parent, Action? onClick = null)
    {
        var button = Panels.At(name, at, 120, parent).AddComponent<Button>();
        button.onClick.AddListener(() => pressed.Add(name));
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    string? Focused => host.Focus.focused?.name;

    [Fact]
    public void TabVisitsTheOpenPanelsButtonsInReadingOrderAndWraps()
    {
        panel.SetActive(true);
        host.Step();
        Assert.Equal("Left", Focused); // the panel took the focus: its first button
        Assert.False(host.Focus.ringVisible);
        host.PressKey(Key.Tab);        // the first Tab shows where the focus is rather than moving on
        Assert.Equal("Left", Focused);
        Assert.True(host.Focus.ringVisible);

        var order = new List<string?>();
        // Four Tabs for four buttons: the last one wraps from Cancel back to Left, where the walk
        // began.
        for (int i = 0; i < 4; i++) { host.PressKey(Key.Tab); order.Add(Focused); }
        Assert.Equal(["Right", "More", "Cancel", "Left"], order);

        host.PressKey(Key.Tab, shift: true);
        Assert.Equal("Cancel", Focused);
        // Right stands directly above Cancel, yet More is expected: here Up goes back one place in
        // reading order rather than to the nearest button above.
        host.PressKey(Key.Up);
        Assert.Equal("More", Focused);
        Assert.True(host.Focus.ringVisible);
    }

    [Fact]
    public void APanelStartsOnItsChosenButtonOnceThatCanBePressed()
    {
        var cancel = panel.transform.Find("Cancel")!.GetComponent<Button>()!;
        panel.GetComponent<FocusScope>()!.firstFocus = cancel;
        cancel.interactable = false;
        panel.SetActive(true);
        // Several frames run to show that the scope keeps waiting for its chosen button, instead
        // of settling for Left after the first frame.
        host.Step(3);
        Assert.Null(Focused);   // never one of the other buttons meanwhile

        cancel.interactable = true;
        host.Step();
        Assert.Equal("Cancel", Focused);
        host.PressKey(Key.Enter);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void AKeyMoveBeforeThePanelsStartCanBePressedIsNotTakenBackLater()
    {
        var cancel = panel.transform.Find("Cancel")!.GetComponent<Button>()!;
        panel.GetComponent<FocusScope>()!.firstFocus = cancel;
        cancel.interactable = false;
        panel.SetActive(true);
        host.Step();
        // With nothing focused, Tab goes to the first button in reading order. That choice by the
        // user must then outlast the moment when Cancel becomes pressable.
        host.PressKey(Key.Tab);
        Assert.Equal("Left", Focused);

        cancel.interactable = true;
        host.Step();
        Assert.Equal("Left", Focused);
    }

    [Fact]
    public void EscapeClosesTheTopPanelFirstAndFocusGoesBackToWhatOpenedIt()
    {
        host.PressKey(Key.Tab);
        // The first Tab ends on Back, so it takes a second to reach Options.
        host.PressKey(Key.Tab);
        Assert.Equal("Options", Focused);
        host.PressKey(Key.Enter);
        Assert.True(panel.activeSelf);
        host.Step();
        // The ring is already showing from the earlier keys, so both Tabs move: Left to Right,
        // then Right to More.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("More", Focused);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal("Close inner", Focused);

        host.PressKey(Key.Escape);
        Assert.False(inner.activeSelf);
        Assert.True(panel.activeSelf);
        // Each closed panel hands the focus back to the button that opened it, so two nested
        // openings unwind in reverse: More first, then Options.
        Assert.Equal("More", Focused);

        host.PressKey(Key.Escape);
        Assert.False(panel.activeSelf);
        Assert.Equal("Options", Focused);

        host.PressKey(Key.Escape);
        // Escape works by clicking the top scope's own closing button, which is why Close inner,
        // Cancel and Back are recorded although none was pressed directly.
        Assert.Equal(["Options", "More", "Close inner", "Cancel", "Back"], pressed);
    }

    [Fact]
    public void KeysTakenByTheFramesUpdatesAreNotSeenByTheFocus()
    {
        // The taker consumes Enter during its Update. If the focus still saw the key, it would
        // click Back, which the Tab has just focused, and the pressed list would not be empty.
        screen.AddComponent<EnterTaker>();
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Empty(pressed);
        Assert.Equal(1, screen.GetComponent<EnterTaker>()!.taken);
    }

    [Fact]
    public void APointerPressHidesTheRingAndTheNextKeyShowsItAgain()
    {
        host.PressKey(Key.Tab);
        Assert.True(host.Focus.ringVisible);
        // No open button lies at this point, so the tap hides the ring but leaves the focus on
        // Back.
        host.Tap(new Vector2(540, 1700));
        Assert.False(host.Focus.ringVisible);
        Assert.Equal("Back", Focused);
        // This Tab shows the ring and also moves on, unlike the one after a panel has just taken
        // the focus, which only reveals the ring.
        host.PressKey(Key.Tab);
        Assert.True(host.Focus.ringVisible);
        Assert.Equal("Options", Focused);
    }

    [Fact]
    public void APanelThatOpensUnderAnAdvertWaitsBeneathItAndTakesTheFocusWhenItCloses()
    {
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("Options", Focused);
        // Something kept across scene loads, drawn over the screen, as a full-screen advert is.
        var advert = new GameObject("Advert");
        GameObject.DontDestroyOnLoad(advert);
        var close = Button("Close advert", new Vector2(880, 300), advert.transform, () => advert.SetActive(false));
        Button("Learn more", new Vector2(540, 1560), advert.transform);
        FocusScope.Add(advert, close);
        host.Step();
        Assert.Equal("Close advert", Focused);

        panel.SetActive(true);   // opened by the screen while the advert shows
        host.Step();
        // Being opened later is not enough to take the focus: the advert keeps it, and Tab moves
        // only between the advert's two buttons until it closes.
        Assert.Equal("Close advert", Focused);
        host.PressKey(Key.Tab);
        Assert.Equal("Learn more", Focused);

        host.PressKey(Key.Escape);
        Assert.False(advert.activeSelf);
        Assert.True(panel.activeSelf);
        host.Step();
        Assert.Equal("Left", Focused);

        host.PressKey(Key.Escape);
        Assert.False(panel.activeSelf);
        // The focus was on the advert's button when the panel opened, but closing the panel must
        // still lead back to Options, the last focus on the screen beneath.
        Assert.Equal("Options", Focused);
        Assert.Equal(["Close advert", "Cancel"], pressed);
    }

    [Fact]
    public void FocusGoesBackToWhatOpenedAPanelWhenItsScreenShowsAgainJustAfter()
    {
        // A full-screen panel that hides the screen it came from and brings it back when it closes.
        var list = new GameObject("List");
        var open = Button("Open list", new Vector2(540, 700), screen.transform, () => { list.SetActive(true); screen.SetActive(false); });
        // The list goes off before the screen comes back, so at the moment of closing the opener
        // is still inactive and cannot take the focus. The return has to survive until the screen
        // is active again.
        Button("List back", new Vector2(100, 100), list.transform, () => { list.SetActive(false); screen.SetActive(true); });
        FocusScope.Add(list, list.transform.Find("List back")!.GetComponent<Button>());
        list.SetActive(false);
        host.Step();
        host.Focus.Select(open.gameObject);

        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal("List back", Focused);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal("Open list", Focused);
    }

    sealed class EnterTaker : Behaviour
    {
        public int taken;
        protected override void Update()
        {
            // Take both tests for the key and uses it up, so the count rises once for the single
            // press.
            if (GameHost.Current.Keyboard.Take(Key.Enter)) taken++;
        }
    }
}
