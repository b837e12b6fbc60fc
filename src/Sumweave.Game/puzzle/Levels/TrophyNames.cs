namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The image names of one month's trophy: locked, unlocked, and the calendar header.</summary>
public sealed record TrophyNames(string month, string locked, string unlocked, string calendar);
