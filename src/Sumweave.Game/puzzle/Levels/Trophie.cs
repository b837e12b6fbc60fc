using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The pictures of one month's trophy.</summary>
public sealed class Trophie
{
    public Sprite? trophieLocked;
    public Sprite? trophieUnlocked;
    public Sprite? trophieCalander;
}
