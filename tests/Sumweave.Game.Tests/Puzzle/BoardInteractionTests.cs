/*
 * Plays the small cross level with a simulated pointer and checks where tiles land, how cells are
 * coloured and lit, and when the board is won. The fixture's row needs 3 + 4 = 7 and its column 3
 * x 2 = 6, sharing answer cell 0; tray cells 0 to 3 start with 12, 3, 7 and 4, and cells 4 and 5
 * are empty. DragToCell makes a whole move and waits until it has settled, while tests that look
 * at a tile in mid-drag use Press, MoveTo and Release themselves.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle;

public sealed class BoardInteractionTests : IDisposable
{
    readonly BoardFixture board = new();

    public void Dispose() => board.Dispose();

    [Fact]
    public void TapRaisesAndLowersTheTileWithoutAWinCheck()
    {
        // A wrong equation on the board whose colours a win check would change.
        board.DragToCell(board.Tile("12"), board.Answer(1).gameObject);
        var placed = board.Tile("12");
        // Black serves as a marker: a check would paint over it, as the next test shows with the
        // same setup, so black at the end proves that none ran.
        placed.GetComponent<Image>()!.color = Engine.Rendering.Color.black;

        var tile = board.Tile("3");
        var rest = tile.transform.position;
        // Press and release without a move between them is a tap, so the tile rises by one unit
        // and then returns to its own cell.
        board.Host.Press(BoardFixture.At(tile));
        board.Host.RunFor(0.3f);
        Assert.Equal(rest.Y + 1f, tile.transform.position.Y, 3);
        Assert.Same(board.Session.pressedBox, tile.GetComponent<Image>()!.sprite);

        board.Host.Release();
        board.Host.RunFor(0.4f);
        Assert.Equal(rest.Y, tile.transform.position.Y, 3);
        Assert.Same(board.TrayCell(1).transform, tile.transform.parent);
        Assert.Same(board.Session.originalBox, tile.GetComponent<Image>()!.sprite);
        Assert.Equal(Engine.Rendering.Color.black, BoardFixture.ColorOf(placed));
    }

    [Fact]
    public void DropOnEmptySpaceReturnsTheTileAndChecksTheBoard()
    {
        board.DragToCell(board.Tile("12"), board.Answer(1).gameObject);
        var placed = board.Tile("12");
        placed.GetComponent<Image>()!.color = Engine.Rendering.Color.black;
        var tile = board.Tile("7");
        var home = tile.transform.parent;
        // No cell lies at this point. Unlike a tap, the failed drop runs the check, which turns
        // the black tile back to the plain tile colour because its row is still incomplete.
        board.DragTo(tile, new Vector2(900, 1100));
        Assert.Equal(Palette.Tile, BoardFixture.ColorOf(placed));
        Assert.Same(home, tile.transform.parent);
        Assert.Equal(home!.position, tile.transform.position);
        Assert.Equal(Vector3.One, tile.transform.localScale);
        // The tile must take pointer hits again, or it could not be picked up a second time.
        Assert.True(tile.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void DropOnOccupiedAnswerCellSendsOccupantToFirstEmptyTrayCell()
    {
        var cell = board.Answer(1).gameObject;
        board.DragToCell(board.Tile("3"), cell);   // tray cell 2 is now empty
        board.DragToCell(board.Tile("7"), cell);   // from tray cell 3

        Assert.Equal("7", BoardFixture.TileIn(cell));
        // The slot's ansObj has to follow the tile that is now its child, and not keep pointing at
        // the one pushed out.
        Assert.Same(board.Tile("7"), board.Answer(1).ansObj);
        Assert.Equal("3", BoardFixture.TileIn(board.TrayCell(1)));
        // Two tray cells were free, index 1 left by the 3 and index 2 left by the 7. The occupant
        // takes the lower one, not the one the incoming tile came from.
        Assert.Null(BoardFixture.TileIn(board.TrayCell(2)));
        Assert.Equal(board.TrayCell(1).transform.position, board.Tile("3").transform.position);
    }

    [Theory]
    [InlineData(3)]   // an occupied tray cell
    [InlineData(-1)]  // the tray area between cells
    public void DropInTheTraySendsTheTileToTheFirstEmptyTrayCell(int trayCell)
    {
        // Taking 12 away frees tray cell 0, so the first empty cell differs both from the drop
        // target and from cell 2, where the 7 started.
        board.DragToCell(board.Tile("12"), board.Answer(0).gameObject);
        var target = trayCell >= 0 ? BoardFixture.At(board.TrayCell(trayCell)) : new Vector2(540, 1560);
        board.DragTo(board.Tile("7"), target);
        Assert.Equal("7", BoardFixture.TileIn(board.TrayCell(0)));
        Assert.Null(BoardFixture.TileIn(board.TrayCell(2)));
    }

    [Fact]
    public void LiftingATileResetsTheFixedCellsOfItsEquations()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        // Slab 0 is the row, and its first text holder is the plus sign, a fixed cell that takes
        // the equation's colour.
        var plus = board.Level.levelSlabs[0].textHolders[0];
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(plus));

        var tile = board.Tile("4");
        board.Host.Press(BoardFixture.At(tile));
        // The tile is held while the colours are read, because a drop would run the check and
        // paint them again.
        board.Host.MoveTo(BoardFixture.At(tile) + new Vector2(0, 200), 4);
        Assert.Equal(Palette.FixedCell, BoardFixture.ColorOf(plus));
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(board.Tile("3")));  // keeps its colour until the next check
        board.Host.Release();
    }

    [Fact]
    public void DraggingNearAnAnswerCellHighlightsIt()
    {
        var cell = board.Answer(1).gameObject;
        var tile = board.Tile("7");
        board.Host.Press(BoardFixture.At(tile));
        // The pointer goes 108 px below the wanted spot since the tile floats that far above it;
        // the tile's centre ends 20 px right of the cell's centre.
        board.Host.MoveTo(BoardFixture.At(cell) + new Vector2(20, 108), 6);
        Assert.Same(board.Session.pressedBox, cell.GetComponent<Image>()!.sprite);
        board.Host.MoveTo(new Vector2(900, 1100), 6);
        Assert.Same(board.Session.originalBox, cell.GetComponent<Image>()!.sprite);
        board.Host.Release();
        board.Host.RunFor(0.5f);
    }

    // Offsets of the floating tile's centre from the cell's centre, in canvas px, as fractions of half the
    // cell plus px beyond its edge: inside, just past an edge or a corner, and farther out than the light.
    [Theory]
    [InlineData(0.0, 0, 0.0, 0)]
    [InlineData(0.9, 0, 0.3, 0)]
    [InlineData(1.0, 28, 0.0, 0)]
    [InlineData(0.0, 0, -1.0, -30)]
    [InlineData(1.0, 18, 1.0, 18)]
    [InlineData(-1.0, -25, -1.0, -12)]
    [InlineData(1.0, 45, 0.0, 0)]
    [InlineData(0.0, 0, 1.0, 60)]
    public void AnAnswerCellLitAtReleaseIsWhereTheTileLands(double fx, int px, double fy, int py)
    {
        var cell = board.Answer(1).gameObject;
        var half = cell.transform.size.X * 108f / 2f;
        // The fraction picks a point in the cell or on its edge, and the px go on from there. With
        // fx = 1 and px = 28 the tile's centre is 28 px past the right edge.
        var at = BoardFixture.At(cell) + new Vector2((float)fx * half + px, (float)fy * half + py);
        var tile = board.Tile("7");
        board.Host.Press(BoardFixture.At(tile));
        board.Host.MoveTo(at + new Vector2(0, 108), 8);
        // Lit cells are collected before the release, while the tile still hovers.
        var lit = board.Level.answerSlotObjs.Where(s => s.GetComponent<Image>()!.sprite == board.Session.pressedBox).ToList();
        board.Host.Release();
        board.Host.RunFor(0.5f);
        if (lit.Count == 1) Assert.Same(lit[0].transform, tile.transform.parent);
        // Within the light's reach the cell must light up at all, or the rule above would hold vacuously.
        bool withinReach = Math.Abs(fx) <= 1 && Math.Abs(fy) <= 1 && Math.Sqrt(px * px + py * py) <= 30;
        if (withinReach) Assert.Single(lit);
    }

    [Fact]
    public void CrossingEquationsColourTheSharedTileByTheLaterOne()
    {
        // 4 + 3 = 7 holds along the row, 4 x 2 = 6 fails down the column, which is checked later.
        board.DragToCell(board.Tile("4"), board.Answer(0).gameObject);
        board.DragToCell(board.Tile("3"), board.Answer(1).gameObject);
        var shared = board.Tile("4");
        Assert.Equal(Palette.Wrong, BoardFixture.ColorOf(shared));
        Assert.Equal(Palette.WrongText, shared.transform.GetChild(0).GetComponent<Text>()!.color);
        // The 3 belongs to the row alone, so the failing column leaves it and the plus sign
        // coloured as right.
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(board.Tile("3")));
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(board.Level.levelSlabs[0].textHolders[0]));
        Assert.False(board.Session.isWon);
    }

    [Fact]
    public void AWrongEquationSnapsTheLandingTileToItsNormalSize()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        var tile = board.Tile("12");
        // Host.Drag is called directly because DragToCell would run on for 0.5 s, past the end of
        // the pop, and the size would be normal either way. The row reads 3 + 12 = 7, which is
        // wrong.
        board.Host.Drag(BoardFixture.At(tile), BoardFixture.At(board.Answer(1).gameObject) + new Vector2(0, 108));
        // Glide 0.3 s; the pop's scale-back would run until 0.4 s, but the wrong equation completes it.
        board.Host.RunFor(0.3f);
        Assert.Same(board.Answer(1).transform, tile.transform.parent);
        Assert.Equal(Vector3.One, tile.transform.localScale);
    }

    [Fact]
    public void TheBoardIsWonExactlyWhenEveryEquationHolds()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        Assert.False(board.Session.isWon);
        // The row is now full but reads 3 + 7 = 7, so filled cells alone do not win.
        board.DragToCell(board.Tile("7"), board.Answer(1).gameObject);
        Assert.False(board.Session.isWon);
        // The timer is in place before the winning move, so that the win has one to mark as ended.
        board.Session.time = board.Session.gameObject.AddComponent<Sumweave.Game.Puzzle.Timer>();
        // The 4 pushes out the 7 and completes the row; the column already holds with 3 x 2 = 6.
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        Assert.True(board.Session.isWon);
        Assert.True(board.Session.time.isGameLevelEnded);
        Assert.Contains(board.Host.Logger.Lines, l => l.text == "Level won");
        Assert.Equal(Palette.Right, BoardFixture.ColorOf(board.Tile("3")));
    }

    [Fact]
    public void NoEngineErrorsDuringPlay()
    {
        board.DragToCell(board.Tile("3"), board.Answer(0).gameObject);
        // These two moves solve the board, so the log covers the win as well as the dragging.
        board.DragToCell(board.Tile("4"), board.Answer(1).gameObject);
        Assert.DoesNotContain(board.Host.Logger.Lines, l => l.level == LogLevel.Error);
    }
}
