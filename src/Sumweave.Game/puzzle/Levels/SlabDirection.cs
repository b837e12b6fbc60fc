namespace Sumweave.Game.Puzzle.Levels;

/// <summary>Whether an equation reads along a row (left to right) or down a column (top to bottom).</summary>
public enum SlabDirection
{
    Row,
    Column,
}
