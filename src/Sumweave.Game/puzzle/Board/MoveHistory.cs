namespace Sumweave.Game.Puzzle.Board;

/// <summary>
/// The player's moves for undo and redo, in fixed buffers so that a move allocates nothing. When the
/// undo list is full the oldest move is forgotten. A new move clears what could be redone.
/// </summary>
public sealed class MoveHistory
{
    public const int Capacity = 256;

    readonly BoardMove[] done = new BoardMove[Capacity];
    readonly BoardMove[] undone = new BoardMove[Capacity];
    int doneStart, doneCount, undoneCount;

    public int UndoCount => doneCount;

    /// <summary>A move was made: it can be taken back, and nothing undone before it can be redone.</summary>
    public void Record(in BoardMove move)
    {
        undoneCount = 0;
        PushDone(move);
    }

    /// <summary>A move that is not the player's (a hint) was made: what was undone no longer fits the board.</summary>
    public void ForgetRedo() => undoneCount = 0;

    public bool TryPeekUndo(out BoardMove move)
    {
        move = doneCount > 0 ? done[(doneStart + doneCount - 1) % Capacity] : default;
        return doneCount > 0;
    }

    public bool TryTakeUndo(out BoardMove move)
    {
        move = default;
        if (doneCount == 0) return false;
        doneCount--;
        move = done[(doneStart + doneCount) % Capacity];
        return true;
    }

    /// <summary>An undone move, kept for redo.</summary>
    public void KeepForRedo(in BoardMove move)
    {
        if (undoneCount < Capacity) undone[undoneCount++] = move;
    }

    public bool TryTakeRedo(out BoardMove move)
    {
        move = default;
        if (undoneCount == 0) return false;
        move = undone[--undoneCount];
        return true;
    }

    /// <summary>A redone move, back on the undo list without clearing the rest of the redo list.</summary>
    public void Redone(in BoardMove move) => PushDone(move);

    void PushDone(in BoardMove move)
    {
        if (doneCount == Capacity)
        {
            doneStart = (doneStart + 1) % Capacity;
            doneCount--;
        }
        done[(doneStart + doneCount) % Capacity] = move;
        doneCount++;
    }
}
