namespace Sumweave.Game.Puzzle.Levels;

/// <summary>What a board cell of a level file is: a fixed symbol or an answer cell that takes a tile.</summary>
public enum CellKind
{
    Fixed,
    Answer,
}
