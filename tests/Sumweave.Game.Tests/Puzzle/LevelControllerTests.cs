/*
 * Drives the tray sort, the hint, pausing and the win check on a board by dragging tiles and then
 * reading which tile sits in which cell. The hint tests place tiles, click the hint, run the host
 * clock so the move can finish, and then read the cells. The fixture's tray starts as 12, 3, 7, 4
 * and two empty cells, and answer cells 0 and 1 want 3 and 4, so the expected positions follow
 * from those numbers.
 */
using System.Numerics;
using Sumweave.Engine.Core;

namespace Sumweave.Game.Tests.Puzzle;

public sealed class LevelControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees tiles moved by
    /// another.
    /// </summary>
    readonly BoardFixture board = new();

    public void Dispose() => board.Dispose();

    /// <summary>
    /// Follows the order of the answerHolder array, not the order of the cells under their parent,
    /// and gives null for an empty cell.
    /// </summary>
    string?[] TrayOrder() => board.Level.answerHolder.Select(BoardFixture.TileIn).ToArray();

    [Fact]
    public void SortOrdersTrayByValueWithEmptyCellsLast()
    {
        // Leaves 12, 3 and 7 in the tray. Sorted as text, 12 would come first, so the result also
        // shows that values are compared as numbers.
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        board.Session.ClickOnSortBtn();
        // The array is already in its new order here, while the button stays locked until the
        // cells have had time to move.
        Assert.False(board.Session.sortBtn!.interactable);
        Assert.Equal(new[] { "3", "7", "12", null, null, null }, TrayOrder());

        board.Host.RunFor(0.55f);
        Assert.True(board.Session.sortBtn.interactable);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i, board.Level.answerHolder[i].transform.GetSiblingIndex());
        // The cells now stand in the tray's places in their new order.
        var container = board.Level.answerHolder[0].transform.parent!;
        Assert.Equal(new[] { "3", "7", "12" }, container.Children.Take(3).Select(c => BoardFixture.TileIn(c.gameObject)));
        Assert.True(container.GetChild(0).localPosition.X < container.GetChild(1).localPosition.X);
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("-4", -4)]
    [InlineData("2.5", int.MaxValue)]
    [InlineData("abc", int.MaxValue)]
    public void ItemValueReadsTheTileNumber(string label, int expected)
    {
        var cell = board.TrayCell(0);
        cell.transform.GetChild(0).GetChild(0).GetComponent<Engine.UI.Text>()!.text = label;
        Assert.Equal(expected, board.Level.GetItemValue(cell));
        // Cell 5 starts empty and gets the same value as an unreadable label, so neither can sort
        // ahead of a whole number.
        Assert.Equal(int.MaxValue, board.Level.GetItemValue(board.TrayCell(5)));
    }

    [Fact]
    public void HintFillsTheFirstEmptyAnswerCellEvenWhenEarlierOnesAreWrong()
    {
        board.DragToCell(board.Tile("12"), board.Answer(0).gameObject);
        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.Equal("4", BoardFixture.TileIn(board.Answer(1).gameObject));
        Assert.Equal("12", BoardFixture.TileIn(board.Answer(0).gameObject));
    }

    [Fact]
    public void HintOnAFullBoardSwapsTheWrongTileOutAndWins()
    {
        // 7 is wrong and 4 is right, which leaves 12 and 3 in the tray. The hint must correct cell
        // 0, and the win must register without a separate call to CheckForWin.
        board.DragToCell(board.Tile("7"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Contains(board.Level.answerHolder, c => BoardFixture.TileIn(c) == "7");
        Assert.True(board.Session.isWon);
    }

    [Fact]
    public void HintTakesTheRightTileFromAnotherAnswerCellThatDoesNotWantIt()
    {
        // Both tiles are in each other's place and the tray is 12, _, 7, _, _, _. Moving 3 to cell
        // 0 empties cell 1 and pushes 4 out to the tray.
        board.DragToCell(board.Tile("4"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("3"), board.Answer(1).gameObject);
        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Null(BoardFixture.TileIn(board.Answer(1).gameObject));
        Assert.Equal("4", BoardFixture.TileIn(board.TrayCell(1)));  // the head holds 12, so the first empty cell
    }

    [Fact]
    public void HintSendsTheWrongTileToTheHeadWhenTheRightTileLeavesIt()
    {
        board.DragToCell(board.Tile("12"), board.Answer(1).gameObject);   // tray: _ 3 7 4
        board.DragTo(board.Tile("3"), new Vector2(540, 1560));            // the tray area: 3 goes to the head
        board.DragToCell(board.Tile("7"), board.Answer(0).gameObject);     // full board, both wrong
        Assert.Equal("3", BoardFixture.TileIn(board.TrayCell(0)));

        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Equal("7", BoardFixture.TileIn(board.TrayCell(0)));
        // A second child would mean that 7 was put in the head while 3 was still there.
        Assert.Equal(1, board.TrayCell(0).transform.childCount);
    }

    [Fact]
    public void HintNeverStacksTwoTilesInOneTrayCell()
    {
        board.DragToCell(board.Tile("7"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.All(board.Level.answerHolder, c => Assert.True(c.transform.childCount <= 1));
    }

    [Fact]
    public void HintOnASolvedBoardChangesNothing()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        board.Level.ClickOnHintBtn2();
        board.Host.RunFor(0.25f);
        Assert.Equal("3", BoardFixture.TileIn(board.Answer(0).gameObject));
        Assert.Equal("4", BoardFixture.TileIn(board.Answer(1).gameObject));
    }

    [Fact]
    public void PauseHidesAndResumeShowsTheBoardText()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        var plus = board.Level.levelSlabs[0].textHolders[0].transform.GetChild(0).gameObject;
        // This is the label inside a placed tile, so pausing must hide the tiles' numbers as well
        // as the fixed text of the equations.
        var number = board.Tile("3").transform.GetChild(0).gameObject;
        board.Level.PauseLevel();
        Assert.False(plus.activeSelf);
        Assert.False(number.activeSelf);
        board.Level.UnPauselevel();
        Assert.True(plus.activeSelf && number.activeSelf);
    }

    [Fact]
    public void LevelWithoutEquationsIsWonAtTheFirstCheck()
    {
        // With no slab that could fail, the check succeeds although no tile was placed.
        board.Level.levelSlabs = Array.Empty<Sumweave.Game.Puzzle.Slab>();
        board.Level.CheckForWin();
        Assert.True(board.Session.isWon);
    }
}
