using Sumweave.Engine.Core;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>An entry of the catalogue: a descriptive name and the template the level object is built from.</summary>
public sealed class Level(string level_name, Template prefab)
{
    public string level_name = level_name;
    public Template prefab = prefab;
}
