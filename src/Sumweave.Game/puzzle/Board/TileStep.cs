namespace Sumweave.Game.Puzzle.Board;

/// <summary>
/// One tile going from one place to another. Places are numbered once per level: the answer cells in
/// hint order, then the tray cells in the order they were built (a sort reorders the tray, not the numbers).
/// </summary>
public readonly record struct TileStep(int tile, int from, int to)
{
    /// <summary>No step: the second step of a move that moves one tile.</summary>
    public static readonly TileStep None = new(BoardModel.Nowhere, BoardModel.Nowhere, BoardModel.Nowhere);

    public bool IsNone => tile < 0;

    /// <summary>The same step walked back.</summary>
    public TileStep Reversed => IsNone ? this : new(tile, to, from);
}
