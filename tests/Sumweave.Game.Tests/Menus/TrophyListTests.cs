/*
 * Checks the trophy list for chosen dates: how months are laid out around the year line, what a
 * month cell shows and how the list scrolls. The date given to the fixture decides which months
 * appear, newest first, and OpenList opens the menu and then the list. Positions are compared on
 * the screen, where Y grows downwards, so a smaller Y means higher up.
 */
using System.Numerics;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Tests.Menus;

public sealed class TrophyListTests
{
    static MenuFixture OpenList(DateTime today)
    {
        var menu = new MenuFixture(today);
        menu.OpenMenu();
        menu.Open("Trophies");
        return menu;
    }

    [Theory]
    [InlineData(1, 1, 2, 0)]
    [InlineData(2, 2, 1, 0)]
    [InlineData(3, 3, 0, 0)]
    [InlineData(4, 4, 2, 1)]
    [InlineData(9, 9, 0, 2)]
    [InlineData(12, 12, 0, 3)]
    public void ThisYearsMonthsFillWholeRowsBeforeLastYearsLine(int month, int thisYear, int fillers, int separator)
    {
        using var menu = OpenList(new DateTime(2024, month, 10));

        var cells = menu.Host.FindAll("Month cell").ToList();
        // The list runs from the current month back to the same month a year earlier, which is
        // thirteen cells for any date.
        Assert.Equal(13, cells.Count);
        // Fillers complete this year's last row of three: four months take one row and one cell,
        // so two fillers follow, while nine months need none.
        Assert.Equal(fillers, menu.Host.FindAll("Filler").Count());
        var line = Assert.Single(menu.Host.FindAll("Year line"));
        Assert.Equal("2023", line.GetComponentInChildren<Text>()!.text);
        // The index is one less than the rows this year takes: 0 for up to three months, 1 for
        // April with its two rows, 3 for December with its four.
        Assert.Equal(separator, line.transform.GetSiblingIndex());
        // the year line stands below this year's cells and above last year's
        float lineY = MenuFixture.At(line).Y;
        Assert.All(cells.Take(thisYear), c => Assert.True(MenuFixture.At(c).Y < lineY));
        Assert.All(cells.Skip(thisYear), c => Assert.True(MenuFixture.At(c).Y > lineY));
        // The fixture has set the invariant culture, so the expected text is an English short name
        // such as Apr.
        Assert.Equal(new DateTime(2024, month, 1).ToString("MMM"), cells[0].transform.GetChild(1).GetComponent<Text>()!.text);
    }

    [Fact]
    public void AMonthStillToEarnIsMutedAndCountsItsDaysWonAndAnEarnedOneShowsItsTrophy()
    {
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        // Both kinds of progress are stored before the menu exists: twelve days won in January,
        // and a trophy for February.
        for (int day = 1; day <= 12; day++) prefs.SetInt(Game.Meta.PrefKeys.DayKey(new DateTime(2024, 1, day)), 1);
        // The culture is passed explicitly because the fixture, which switches to the invariant
        // one, is not created until the next line.
        prefs.SetInt(Game.Meta.PrefKeys.MonthTrophyKey(new DateTime(2024, 2, 1), System.Globalization.CultureInfo.InvariantCulture), 1);
        using var menu = new MenuFixture(new DateTime(2024, 3, 10), prefs: prefs);
        menu.OpenMenu();
        menu.Open("Trophies");

        var cells = menu.Host.FindAll("Month cell").ToList();   // March, February, January, ...
        var (march, february, january) = (cells[0], cells[1], cells[2]);
        Assert.Equal("12/31", DaysWon(january));
        Assert.Equal("0/31", DaysWon(march));
        // Null means that the day count is hidden, as it is for a month whose trophy is earned.
        Assert.Null(DaysWon(february));
        Assert.True(Picture(january).color.a < 0.5f, "a month still to earn looks finished");
        Assert.True(february.transform.Find("Trophy picture")!.gameObject.activeSelf);

        var heading = Assert.Single(menu.Host.FindAll("Year heading"));
        Assert.Equal("2024", heading.GetComponentInChildren<Text>()!.text);
        Assert.True(MenuFixture.At(heading).Y < MenuFixture.At(march).Y, "this year's heading does not stand above its months");
    }

    /// <summary>
    /// The object is found even when it is switched off, so its own active flag tells a hidden
    /// count, returned as null, from a shown one.
    /// </summary>
    static string? DaysWon(Engine.Core.GameObject cell)
    {
        var days = cell.transform.Find("Days won")!;
        return days.gameObject.activeSelf ? days.GetComponentInChildren<Text>()!.text : null;
    }

    static Image Picture(Engine.Core.GameObject cell) => cell.transform.Find("Calendar picture")!.GetComponent<Image>()!;

    [Fact]
    public void TheListScrollsWithTheWheelAndByDragging()
    {
        using var menu = OpenList(new DateTime(2024, 12, 10));
        var scroll = menu.One("Trophy scroll").GetComponent<ScrollRect>()!;
        var first = menu.Host.FindAll("Month cell").First();
        float before = MenuFixture.At(first).Y;
        // Without room to scroll, the movements below would prove nothing.
        Assert.True(scroll.maxScroll > 0);

        // Three notches down must lift the first cell by more than 300 pixels; the frame after it
        // lets the new position take effect.
        menu.Host.Scroll(new Vector2(540, 1000), -3);
        menu.Host.Step();
        Assert.True(MenuFixture.At(first).Y < before - 300);

        menu.Host.Drag(new Vector2(540, 800), new Vector2(540, 1300));
        menu.Host.Step();
        // Dragging 500 pixels downwards has to bring the cell back to where it began, compared to
        // one decimal place.
        Assert.Equal(before, MenuFixture.At(first).Y, 1);
    }
}
