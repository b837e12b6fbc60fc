namespace Sumweave.Game.Puzzle.Board;

/// <summary>What made a move: the player's hand (a drag or keys, taken back by undo) or a paid-for hint (kept).</summary>
public enum MoveKind
{
    Player,
    Hint,
}

/// <summary>
/// A move as a value: one or two tiles changing places at once. A drop on an occupied answer cell is
/// the dropped tile in, then the occupant out; a hint over a full board is the wrong tile out to the
/// tray, then the right tile in. The steps are listed in the order their tiles start to move.
/// </summary>
public readonly record struct BoardMove(MoveKind kind, TileStep first, TileStep second)
{
    public static BoardMove Of(MoveKind kind, TileStep first) => new(kind, first, TileStep.None);

    /// <summary>The move leaves every tile where it was (a tile put back where it was lifted from).</summary>
    public bool ChangesNothing => first.from == first.to && (second.IsNone || second.from == second.to);

    /// <summary>The move that takes this one back.</summary>
    public BoardMove Reversed => new(kind, first.Reversed, second.Reversed);
}
