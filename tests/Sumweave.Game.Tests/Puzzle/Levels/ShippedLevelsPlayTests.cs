using Sumweave.Engine.Core;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Puzzle.Levels;

/// <summary>
/// Shipped levels played as a new player would, through the real drag path: the first ten of
/// Progression, where a wrong guess must show, and the last, largest Legend board.
/// </summary>
public sealed class ShippedLevelsPlayTests
{
    public static TheoryData<bool, int> Levels => new()
    {
        { false, 0 }, { false, 1 }, { false, 2 }, { false, 3 }, { false, 4 },
        { false, 5 }, { false, 6 }, { false, 7 }, { false, 8 }, { false, 9 }, { true, 199 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TilesInTheWrongCellsTurnWrongAndTheRightOnesWin(bool legend, int index)
    {
        var folder = Path.GetDirectoryName(LevelCatalogue.DefaultPath)!;
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        var path = (legend ? catalogue.expert : catalogue.easy)[index].source;
        using var board = new BoardFixture(File.ReadAllText(Path.Combine(folder, path)));
        board.Session.time = board.Session.gameObject.AddComponent<Timer>();
        var slots = board.Level.answerSlotObjs;

        // Every answer cell gets the tile the next one expects: a full board, but not the solution.
        for (int i = 0; i < slots.Length; i++)
            board.DragToCell(FreeTile(board, slots[(i + 1) % slots.Length].correctAnswer), slots[i].gameObject);
        Assert.False(board.Session.isWon);
        Assert.Contains(board.Level.ansItems, tile => BoardFixture.ColorOf(tile) == Palette.Wrong);

        foreach (var slot in slots.Where(slot => BoardFixture.TileIn(slot.gameObject) != slot.correctAnswer))
            board.DragToCell(FreeTile(board, slot.correctAnswer), slot.gameObject);
        Assert.True(board.Session.isWon);
    }

    // A tile with the label from the tray, or from an answer cell where it does not belong.
    private static GameObject FreeTile(BoardFixture board, string label) => board.Level.ansItems.First(tile =>
    {
        if (BoardFixture.Label(tile) != label)
            return false;
        var cell = tile.transform.parent?.GetComponent<Slot>();
        return cell is not { isHolderAnsSlot: true } || cell.correctAnswer != label;
    });
}
