using System.Globalization;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Puzzle;

/// <summary>The game modes stored under "GameMode": their texts, level arrays and analytics names.</summary>
public static class GameModes
{
    public const int Daily = 5;
    public const int Random = 6;
    public const string TutorialText = "Tutorial";
    /// <summary>The top bar's caption while a level file from the command line plays.</summary>
    public const string LevelFileText = "Level file";

    static readonly string[] Names = ["Progression", "Challenge", "Brainiac", "Legend"];

    /// <summary>Every name <see cref="AnalyticsName"/> can give, in mode order.</summary>
    public static IReadOnlyList<string> AnalyticsNames { get; } = [.. Names, "Daily"];

    /// <summary>Modes 0 to 3 have level arrays and progress keys of their own.</summary>
    public static bool HasLevelArray(int mode) => mode is >= 0 and <= 3;

    /// <summary>The mode text shown in play, or null for a mode that plays nothing.</summary>
    public static string? ModeText(int mode) =>
        HasLevelArray(mode) ? Names[mode] : mode is Daily or Random ? "Daily" : null;

    /// <summary>The mode name the level analytics use: every mode but 1 to 3 and 6 counts as Progression.</summary>
    public static string AnalyticsName(int mode) =>
        HasLevelArray(mode) ? Names[mode] : mode == Random ? "Daily" : Names[0];

    /// <summary>The array a mode plays from (the Progression levels for a random level), or null.</summary>
    public static Level[]? Levels(LevelSettings levels, int mode) => mode switch
    {
        0 or Random => levels.game_levels_easy,
        1 => levels.game_levels_medium,
        2 => levels.game_levels_hard,
        3 => levels.game_levels_expert,
        Daily => levels.game_levels_daily,
        _ => null,
    };

    /// <summary>The top bar's line under the mode name.</summary>
    public static string LevelCaption(int tutorialMode, int mode, int level, bool loaded)
    {
        if (!loaded) return "No level to play";
        if (tutorialMode == 0) return "Learn the moves";
        return mode switch
        {
            Daily => "Puzzle of the day",
            Random => "Random level",
            _ => "Level " + (level + 1).ToString(CultureInfo.InvariantCulture),
        };
    }
}
