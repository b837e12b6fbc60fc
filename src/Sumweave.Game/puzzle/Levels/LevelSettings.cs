using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The level catalogue: the levels of each mode, the daily pool, the tutorial and the twelve month trophies.</summary>
public sealed class LevelSettings
{
    public Level[] game_levels_easy = Array.Empty<Level>();
    public Level[] game_levels_medium = Array.Empty<Level>();
    public Level[] game_levels_hard = Array.Empty<Level>();
    public Level[] game_levels_expert = Array.Empty<Level>();
    public Level[] game_levels_daily = Array.Empty<Level>();
    public Level? game_tutorial;
    /// <summary>A level file played instead of every mode's levels, its win storing no progress; null in a normal run.</summary>
    public Level? game_level_file;
    public Trophie[] trophies = Array.Empty<Trophie>();

    /// <summary>Turns the checked catalogue files into level templates built with the given look.</summary>
    public static LevelSettings From(LevelCatalogue catalogue, BoardLook look, BoardGeometry geometry)
    {
        Level[] Levels(IEnumerable<LevelData> data) => data.Select(d => new Level(d.name, new LevelTemplate(d, look, geometry))).ToArray();
        return new LevelSettings
        {
            game_levels_easy = Levels(catalogue.easy),
            game_levels_medium = Levels(catalogue.medium),
            game_levels_hard = Levels(catalogue.hard),
            game_levels_expert = Levels(catalogue.expert),
            game_levels_daily = Levels(catalogue.daily),
            game_tutorial = catalogue.tutorial == null ? null : new Level(catalogue.tutorial.name, new LevelTemplate(catalogue.tutorial, look, geometry, withHand: true)),
            trophies = catalogue.trophies.Select(t => new Trophie
            {
                trophieLocked = Icon(t.locked),
                trophieUnlocked = Icon(t.unlocked),
                trophieCalander = Icon(t.calendar),
            }).ToArray(),
        };
    }

    static Sprite Icon(string name) => new(name) { shape = SpriteShape.Icon, icon = name };
}
