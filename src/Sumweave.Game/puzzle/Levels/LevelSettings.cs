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
        Level[] Levels(IEnumerable<LevelText> texts) => texts.Select(t => new Level(t.name, new LevelTemplate(t, look, geometry))).ToArray();
        var tutorial = catalogue.tutorialText;
        return new LevelSettings
        {
            game_levels_easy = Levels(catalogue.easyTexts),
            game_levels_medium = Levels(catalogue.mediumTexts),
            game_levels_hard = Levels(catalogue.hardTexts),
            game_levels_expert = Levels(catalogue.expertTexts),
            game_levels_daily = Levels(catalogue.dailyTexts),
            game_tutorial = tutorial == null ? null : new Level(tutorial.name, new LevelTemplate(tutorial, look, geometry, withHand: true)),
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
