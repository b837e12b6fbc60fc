/*
 * Works the main menu with the keyboard alone and follows where the focus goes. The constructor
 * opens the menu for every test, TabTo walks the focus to a named button, Enter opens what the
 * button stands for and Escape closes it. Focus is compared by object name, and after a panel
 * closes it must be back on the button that opened it. Time is run after a key press wherever a
 * panel needs it to appear or leave.
 */
using Sumweave.Engine.Input;
using Sumweave.Game.Meta.Statistics;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Menus;

public sealed class MenuKeysTests : IDisposable
{
    readonly MenuFixture menu = new();

    public MenuKeysTests() => menu.OpenMenu();

    public void Dispose() => menu.Dispose();

    string? Focused => menu.Host.Focus.focused?.name;

    void TabTo(string name)
    {
        // Twenty presses are two rounds of the ten stops on the main menu, so a name that cannot
        // be reached ends in a failed assertion instead of an endless loop. Nothing is pressed if
        // the focus is already there.
        for (int i = 0; i < 20 && Focused != name; i++) menu.Host.PressKey(Key.Tab);
        Assert.Equal(name, Focused);
    }

    [Fact]
    public void TheMainMenuIsTabbedInReadingOrder()
    {
        var order = new List<string?>();
        // Ten presses visit the ten buttons and the eleventh shows that the order wraps round to
        // Settings.
        for (int i = 0; i < 11; i++) { menu.Host.PressKey(Key.Tab); order.Add(Focused); }
        Assert.Equal(["Settings", "Hints", "Play", "Daily", "Levels", "Wheel", "Trophies", "How to play", "Statistics", "Leaderboard", "Settings"], order);
    }

    [Fact]
    public void StatisticsOpensWithEnterShowsTheStoreAndEscapeClosesIt()
    {
        // Recorded after the constructor has opened the menu, so the panel has to read the store
        // when it is opened. With a single solve of 42 seconds, best and median are the same.
        SolveStatistics.Record(0, 42f);
        TabTo("Statistics");
        menu.Host.PressKey(Key.Enter);
        menu.Host.RunFor(0.5f);
        Assert.True(menu.Shown("Statistics panel"));
        Assert.Equal("Solved 1   Best 0:42   Median 0:42", menu.One("Progression summary").GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal("Close", Focused);  // the panel took the focus

        menu.Host.PressKey(Key.Escape);
        Assert.False(menu.Shown("Statistics panel"));
        Assert.Equal("Statistics", Focused);
    }

    [Theory]
    [InlineData("Settings", "Settings panel")]
    [InlineData("Hints", "Hint offer")]
    [InlineData("How to play", "How to play panel")]
    [InlineData("Wheel", "Spin panel")]
    [InlineData("Levels", "Level list panel")]
    [InlineData("Daily", "Daily puzzle panel")]
    [InlineData("Leaderboard", "Leaderboard popup")]
    public void EscapeClosesEachPanelAsItsOwnButtonDoes(string opener, string panel)
    {
        TabTo(opener);
        menu.Host.PressKey(Key.Enter);
        menu.Host.RunFor(1f);  // the wheel shows its close button after half a second
        Assert.True(menu.Shown(panel), $"{panel} did not open");
        menu.Host.PressKey(Key.Escape);
        menu.Host.RunFor(0.5f);
        Assert.False(menu.Shown(panel), $"{panel} did not close");
        Assert.True(menu.Shown("Main panel"));
        Assert.Equal("MainMenu", menu.Scene);
        Assert.Equal(opener, Focused);  // also where the screen comes back only after its panel has gone
    }

    [Fact]
    public void EscapeClosesTheComingSoonNoteBeforeTheModeSelectionUnderIt()
    {
        TabTo("Play");
        menu.Host.PressKey(Key.Enter);
        menu.Host.RunFor(0.5f);
        TabTo("More modes");
        menu.Host.PressKey(Key.Enter);
        menu.Host.RunFor(0.5f);
        Assert.True(menu.Shown("Coming soon panel"));

        // One press may close just the topmost panel. Focus then returns to the button inside the
        // mode selection, and the second press closes that and returns to Play.
        menu.Host.PressKey(Key.Escape);
        menu.Host.RunFor(0.5f);
        Assert.False(menu.Shown("Coming soon panel"));
        Assert.True(menu.Shown("Mode selection"));
        Assert.Equal("More modes", Focused);

        menu.Host.PressKey(Key.Escape);
        menu.Host.RunFor(0.5f);
        Assert.False(menu.Shown("Mode selection"));
        Assert.Equal("Play", Focused);
    }
}
