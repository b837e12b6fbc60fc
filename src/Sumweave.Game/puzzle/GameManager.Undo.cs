using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

// Undo and redo of the player's tile moves, and when the board takes moves at all. A hint's tile is
// paid for and stays; after the win, and while the pause, a panel or an advert covers the board,
// nothing is taken back.
public sealed partial class GameManager
{
    public Button? undoBtn;

    public void ClickOnUndoBtn()
    {
        if (BoardTakesMoves(out var board)) board.Undo();
    }

    public void ClickOnRedoBtn()
    {
        if (BoardTakesMoves(out var board)) board.Redo();
    }

    /// <summary>The undo button is lit while there is a move to take back and the level is not won.</summary>
    void RefreshUndoBtn()
    {
        if (undoBtn != null) undoBtn.interactable = !isWon && LevelController.instance?.board?.CanUndo == true;
    }

    void WatchUndo()
    {
        RefreshUndoBtn();
        if (LevelController.instance.IsAlive() && LevelController.instance!.board != null) LevelController.instance.board.changed += RefreshUndoBtn;
    }

    bool BoardTakesMoves(out BoardView board)
    {
        board = LevelController.instance.IsAlive() ? LevelController.instance!.board! : null!;
        return board != null && !isWon && !BoardBlocked;
    }

    /// <summary>The pause, a panel or an advert covers the board: it takes no moves.</summary>
    public bool BoardBlocked => isPaused || GameHost.Current.Focus.modalOpen;
}
