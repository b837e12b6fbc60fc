namespace Sumweave.Game.Puzzle.Board;

/// <summary>
/// One equation as the model reads it: its cells in reading order, each a fixed symbol or an answer
/// place (<see cref="places"/>[i] is the answer place, or <see cref="BoardModel.Nowhere"/> for the fixed symbol <see cref="symbols"/>[i]).
/// </summary>
public sealed record SlabLine(string[] symbols, int[] places);
