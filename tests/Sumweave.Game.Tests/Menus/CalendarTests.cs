/*
 * Drives the daily calendar through the real menu: days are tapped, months are turned, and the
 * results are read from labels, buttons and preferences. A won day is a preference set to 1 under
 * its day key, so tests can prepare a history before the menu opens. The clock is fixed, which is
 * what makes "today", "tomorrow" and the month limits predictable. OpenCalendar must run before
 * Picker or Play is used, except where the menu opens the calendar by itself.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Calendar;

namespace Sumweave.Game.Tests.Menus;

/// <summary>The daily calendar on 15 March 2024 (a Friday), Sunday first.</summary>
public sealed class CalendarTests : IDisposable
{
    static readonly DateTime Today = new(2024, 3, 15, 10, 0, 0);
    readonly MenuFixture menu = new(Today);

    public void Dispose() => menu.Dispose();

    void OpenCalendar()
    {
        menu.OpenMenu();
        menu.Open("Daily");
    }

    DatePicker Picker => menu.One("Daily puzzle panel").GetComponent<DatePicker>()!;
    Button Play => menu.One("Play daily").GetComponent<Button>()!;

    static void MarkDone(MenuFixture m, DateTime day) => m.Prefs.SetInt(PrefKeys.DayKey(day), 1);

    [Fact]
    public void WithSundayFirstTheFirstOfMarch2024IsTheSixthCell()
    {
        OpenCalendar();

        Assert.Equal("March 2024", menu.One("Month").GetComponent<Text>()!.text);
        // 1 March 2024 is a Friday. With Sunday at index 0, Friday is index 5, the sixth cell.
        Assert.Equal(new DateTime(2024, 3, 1), Picker.dayButtons[5].Date);
        Assert.Equal(DatePicker.CellCount, Picker.dayButtons.Count);
        Assert.Equal(31, menu.DayCells().Count);
    }

    [Fact]
    public void ADayUpToTodayCanBeChosenAndEnablesPlay()
    {
        OpenCalendar();
        Assert.False(Play.interactable);

        menu.Tap(menu.Day(12));

        Assert.Equal(PrefKeys.DayKey(new DateTime(2024, 3, 12)), menu.Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton));
        Assert.True(Play.interactable);
        Assert.True(menu.Shown("Chosen day"));
        // The number of daily levels is read while the menu is still loaded, because the next tap
        // leaves for GameScene. The chosen index must lie below it.
        int daily = MainMenuManager.instance!.levelSettings!.game_levels_daily.Length;
        menu.Tap("Play daily");
        Assert.Equal(5, menu.Prefs.GetInt(PrefKeys.GameMode, -1));
        Assert.InRange(menu.Prefs.GetInt(PrefKeys.CurrentDailyLevelIdx, -1), 0, daily - 1);
        Assert.Equal("GameScene", menu.Scene);
    }

    [Theory]
    [InlineData(16)]   // tomorrow
    [InlineData(31)]
    [InlineData(10)]   // won already
    public void DaysAfterTodayAndWonDaysAreRefused(int day)
    {
        MarkDone(menu, new DateTime(2024, 3, 10));
        OpenCalendar();

        // A won day shows no number, so the 10th is found by position: index 5 for the 1st plus 9
        // days is 14.
        var cell = day == 10 ? Picker.dayButtons[5 + 9].gameObject : menu.Day(day);
        menu.Tap(cell);

        Assert.Equal("", menu.Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton));
        Assert.False(Play.interactable);
    }

    [Fact]
    public void AfterWinningADayTheCalendarReopensOnItsMonthWithTheDayMarkedOnce()
    {
        var won = new DateTime(2023, 11, 7);
        MarkDone(menu, won);
        // Together these three preferences imitate coming back from a daily game just won: which
        // day it was, that it was completed, and that the calendar had been opened. OpenMenu alone
        // must then show that day's month.
        menu.Prefs.SetString(PrefKeys.CurrentDailyPuzzleButton, PrefKeys.DayKey(won));
        menu.Prefs.SetInt(PrefKeys.DailyPuzzleCompleted, 1);
        menu.Prefs.SetInt(PrefKeys.DailyPuzzleOpened, 1);
        menu.OpenMenu();
        menu.Host.Step();

        Assert.Equal("November 2023", menu.One("Month").GetComponent<Text>()!.text);
        var cells = menu.DayCells();
        Assert.Equal(30, cells.Count);                // the days of other months are not shown
        Assert.Equal("", cells[6].number);            // the 7th has no number
        Assert.Equal("8", cells[7].number);
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.DailyPuzzleCompleted, -1));

        // The completed flag was cleared on the first return, so this opening starts at the
        // current month again.
        menu.OpenMenu();
        menu.Tap("Daily");
        menu.Host.Step();
        Assert.Equal("March 2024", menu.One("Month").GetComponent<Text>()!.text);
    }

    [Fact]
    public void MonthArrowsStopAYearBackAndAtThisMonth()
    {
        OpenCalendar();
        Assert.False(menu.One("Next month").GetComponent<Button>()!.interactable);
        Assert.False(menu.One("Next year").GetComponent<Button>()!.interactable);

        // March 2024 back to March 2023 takes 12 taps. The limit of 20 ends the loop if the arrow
        // never switches off, and the month check then fails.
        for (int i = 0; i < 20 && menu.One("Previous month").GetComponent<Button>()!.interactable; i++) menu.Tap("Previous month");

        Assert.Equal("March 2023", menu.One("Month").GetComponent<Text>()!.text);
        Assert.True(menu.One("Next year").GetComponent<Button>()!.interactable);
        menu.Tap("Next year");
        Assert.Equal("March 2024", menu.One("Month").GetComponent<Text>()!.text);
    }

    [Fact]
    public void AFullyWonPastMonthEarnsItsTrophyInTheCalendarAndInTheList()
    {
        // Marks all 29 days of February 2024; the loop ends when the date moves into March.
        for (var d = new DateTime(2024, 2, 1); d.Month == 2; d = d.AddDays(1)) MarkDone(menu, d);
        OpenCalendar();
        // Trophies are indexed from 0 for January, so 1 is February.
        var trophy = MainMenuManager.instance!.levelSettings!.trophies[1];
        // Winning all the days does not store the trophy yet. It is written when the calendar
        // turns to February, which the next tap does.
        Assert.Equal(0, menu.Prefs.GetInt("Feb,2024", 0));

        menu.Tap("Previous month");

        Assert.Equal(1, menu.Prefs.GetInt("Feb,2024", 0));
        Assert.Equal(trophy.trophieUnlocked, menu.One("Month trophy").GetComponent<Image>()!.sprite);
        Assert.True(menu.Shown("Trophy notice"));
        Assert.All(menu.DayCells(), d => Assert.Equal("", d.number));
        menu.Tap("Receive");

        menu.Open("Trophy list");
        var february = menu.Host.FindAll("Month cell").ElementAt(1);
        Assert.Equal("Feb", february.transform.GetChild(1).GetComponent<Text>()!.text);
        // An earned month has child 2 on and child 0 off, with the name in child 1. These checks
        // rely on the order of the cell's children.
        Assert.True(february.transform.GetChild(2).gameObject.activeSelf);
        Assert.False(february.transform.GetChild(0).gameObject.activeSelf);
    }
}
