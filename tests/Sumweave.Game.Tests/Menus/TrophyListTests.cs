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
        Assert.Equal(13, cells.Count);
        Assert.Equal(fillers, menu.Host.FindAll("Filler").Count());
        var line = Assert.Single(menu.Host.FindAll("Year line"));
        Assert.Equal("2023", line.GetComponentInChildren<Text>()!.text);
        Assert.Equal(separator, line.transform.GetSiblingIndex());
        // the year line stands below this year's cells and above last year's
        float lineY = MenuFixture.At(line).Y;
        Assert.All(cells.Take(thisYear), c => Assert.True(MenuFixture.At(c).Y < lineY));
        Assert.All(cells.Skip(thisYear), c => Assert.True(MenuFixture.At(c).Y > lineY));
        Assert.Equal(new DateTime(2024, month, 1).ToString("MMM"), cells[0].transform.GetChild(1).GetComponent<Text>()!.text);
    }

    [Fact]
    public void TheListScrollsWithTheWheelAndByDragging()
    {
        using var menu = OpenList(new DateTime(2024, 12, 10));
        var scroll = menu.One("Trophy scroll").GetComponent<ScrollRect>()!;
        var first = menu.Host.FindAll("Month cell").First();
        float before = MenuFixture.At(first).Y;
        Assert.True(scroll.maxScroll > 0);

        menu.Host.Scroll(new Vector2(540, 1000), -3);
        menu.Host.Step();
        Assert.True(MenuFixture.At(first).Y < before - 300);

        menu.Host.Drag(new Vector2(540, 800), new Vector2(540, 1300));
        menu.Host.Step();
        Assert.Equal(before, MenuFixture.At(first).Y, 1);
    }
}
