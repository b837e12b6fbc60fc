namespace Sumweave.Game.Puzzle.Board;

// The moves: deciding a drop and a hint by the board's rules, then applying and reverting them.
public sealed partial class BoardModel
{
    /// <summary>
    /// Where a tile released over <paramref name="target"/> (a place or <see cref="TrayArea"/>) lands: a free
    /// cell takes it; an occupied tray cell or the tray area sends it to the first empty tray cell (back
    /// where it came from when there is none); an occupied answer cell takes it and pushes the occupant to
    /// the first empty tray cell (or the cell the tile came from, which is free then).
    /// </summary>
    public BoardMove Drop(int tile, int target)
    {
        int from = placeOf[tile];
        if (target == TrayArea) return BoardMove.Of(MoveKind.Player, new TileStep(tile, from, TrayCellOr(from)));
        int occupant = tileAt[target];
        if (occupant == Nowhere || occupant == tile) return BoardMove.Of(MoveKind.Player, new TileStep(tile, from, target));
        if (!IsAnswer(target)) return BoardMove.Of(MoveKind.Player, new TileStep(tile, from, TrayCellOr(from)));
        return new BoardMove(MoveKind.Player, new TileStep(tile, from, target), new TileStep(occupant, target, TrayCellOr(from)));
    }

    int TrayCellOr(int fallback)
    {
        int empty = FirstEmptyTrayPlace();
        return empty == Nowhere ? fallback : empty;
    }

    /// <summary>
    /// One correct tile: into the first empty answer cell, or, when every cell is filled, instead of the
    /// first wrong tile, which goes to the head of the tray. False when there is nothing to do.
    /// </summary>
    public bool Hint(out BoardMove move)
    {
        move = default;
        for (int a = 0; a < answers.Length; a++)
        {
            if (tileAt[a] != Nowhere) continue;
            int right = RightTileFor(a);
            if (right == Nowhere) return false;
            move = BoardMove.Of(MoveKind.Hint, new TileStep(right, placeOf[right], a));
            return true;
        }
        for (int a = 0; a < answers.Length; a++)
        {
            int wrong = tileAt[a];
            if (numbers[wrong] == answers[a]) continue;
            int right = RightTileFor(a);
            int head = TrayCellForDisplaced(right);
            if (head == Nowhere) return false;
            var second = right == Nowhere ? TileStep.None : new TileStep(right, placeOf[right], a);
            move = new BoardMove(MoveKind.Hint, new TileStep(wrong, a, head), second);
            return true;
        }
        return false;
    }

    /// <summary>The first tile showing the cell's answer that does not already sit in a cell wanting exactly it.</summary>
    int RightTileFor(int answerPlace)
    {
        string wanted = answers[answerPlace];
        for (int t = 0; t < numbers.Length; t++)
        {
            if (held[t] || numbers[t] != wanted) continue;
            if (IsAnswer(placeOf[t]) && answers[placeOf[t]] == wanted) continue;
            return t;
        }
        return Nowhere;
    }

    // The head of the tray takes the displaced tile when it is free or when its tile is the one the hint
    // brings to the board; otherwise the first empty tray cell does, so no two tiles share a cell.
    int TrayCellForDisplaced(int incoming)
    {
        if (trayOrder.Length == 0) return Nowhere;
        int head = trayOrder[0];
        return tileAt[head] == Nowhere || tileAt[head] == incoming ? head : FirstEmptyTrayPlace();
    }

    /// <summary>Every tile of the move stands where the move starts (or is held from there), and each lands in a cell free by then.</summary>
    public bool CanApply(in BoardMove move)
    {
        if (!StandsAt(move.first) || (!move.second.IsNone && !StandsAt(move.second))) return false;
        if (!move.second.IsNone && move.first.to == move.second.to) return false;
        return FreeAfterTaking(move.first.to, move) && (move.second.IsNone || FreeAfterTaking(move.second.to, move));
    }

    bool StandsAt(in TileStep step) =>
        step.tile >= 0 && step.tile < numbers.Length && placeOf[step.tile] == step.from && (held[step.tile] || tileAt[step.from] == step.tile)
        && step.to >= 0 && step.to < tileAt.Length;

    bool FreeAfterTaking(int place, in BoardMove move) =>
        tileAt[place] == Nowhere || tileAt[place] == move.first.tile || tileAt[place] == move.second.tile;

    /// <summary>Applies the move: its tiles leave their places together, then land. False (and nothing changes) when it does not fit the board.</summary>
    public bool Apply(in BoardMove move)
    {
        if (!CanApply(move)) return false;
        Take(move.first);
        if (!move.second.IsNone) Take(move.second);
        Put(move.first.tile, move.first.to);
        if (!move.second.IsNone) Put(move.second.tile, move.second.to);
        return true;
    }

    public bool CanRevert(in BoardMove move) => CanApply(move.Reversed);

    /// <summary>Takes the move back: every tile returns to where the move found it.</summary>
    public bool Revert(in BoardMove move) => Apply(move.Reversed);

    void Take(in TileStep step)
    {
        if (tileAt[step.from] == step.tile) tileAt[step.from] = Nowhere;
    }
}
