using System.Globalization;

namespace Sumweave.Game.Meta;

/// <summary>
/// Every preference key the game reads or writes, with the read default where it is not 0.
/// Keys are case-sensitive and keep their mixed naming styles on purpose: stored data depends on them.
/// </summary>
public static class PrefKeys
{
    // Settings: flags, on unless switched off.
    public const string SoundStatus = "sound_status";
    public const int SoundStatusDefault = 1;
    public const string TimerStatus = "timer_status";
    public const int TimerStatusDefault = 1;
    public const string VibrationStatus = "vibration_status";
    public const int VibrationStatusDefault = 1;

    // Modes and progress.
    public const string GameMode = "GameMode";
    public const string CurrentLvl = "Current_Lvl";
    public const string TotalLvl = "Total_Lvl";
    public const string CurrentLvl1 = "Current_Lvl_1";
    public const string TotalLvl1 = "Total_Lvl_1";
    public const string CurrentLvl2 = "Current_Lvl_2";
    public const string TotalLvl2 = "Total_Lvl_2";
    public const string CurrentLvl3 = "Current_Lvl_3";
    public const string TotalLvl3 = "Total_Lvl_3";
    public const string RandomLvl = "Random_Lvl";
    public const string IsFirstTimePlay = "IsFirstTimePlay";

    // Daily puzzles; the per-day marks and month trophies use the built keys below.
    public const string CurrentDailyLevelIdx = "Current_Daily_Level_Idx";
    public const string CurrentDailyPuzzleButton = "CurrentDailyPuzzleButton";
    public const string DailyPuzzleCompleted = "DailyPuzzleCompleted";
    public const string DailyPuzzleOpened = "DailyPuzzleOpened";

    // Hints, spins and sharing.
    public const string HintCount = "Hint_Count";
    public const string SpinCount = "Spin_Count";
    public const string IsShareHintAllowed = "isShareHintAllowed";

    // Rating.
    public const string IsRateUsShow = "is_RateUs_Show";
    public const string RateKey = "RATE_KEY";
    public const int RateKeyDefault = 1;

    // Launch and advertising bookkeeping.
    public const string AppOpenCount = "App_Open_Count";
    public const string AppSplashOpen = "App_Splash_Open";
    public const string IsAppFirstInstall = "isAppFirstInstall";
    public const int IsAppFirstInstallDefault = 1;
    public const string GameSession = "GameSession";
    public const string GoogleAppTracking = "GoogleAppTracking";
    public const string RemoteCfgValAdDelay = "Remote_Cfg_Val_AdDelay";
    public const int RemoteCfgValAdDelayDefault = 40;
    public const string Ram = "Ram";

    // Analytics marker prefixes.
    public const string StageStartedPrefix = "StageStarted_";
    public const string StageEndedPrefix = "StageEnded_";
    public const string AddedCustomStageEndedPrefix = "AddedCustom_StageEnded_";
    public const string TroasPrefix = "tROAS";
    public const string TroasDefault = "0";

    /// <summary>Pattern of the month trophy key, e.g. "Jan,2024" under the invariant culture.</summary>
    public const string MonthTrophyPattern = "MMM,yyyy";

    /// <summary>"Current_Lvl" for mode 0, "Current_Lvl_1" to "Current_Lvl_3" for modes 1 to 3.</summary>
    public static string CurrentLvlKey(int mode) => mode switch
    {
        0 => CurrentLvl,
        1 => CurrentLvl1,
        2 => CurrentLvl2,
        3 => CurrentLvl3,
        _ => throw NoLevelArray(mode),
    };

    /// <summary>"Total_Lvl" for mode 0, "Total_Lvl_1" to "Total_Lvl_3" for modes 1 to 3.</summary>
    public static string TotalLvlKey(int mode) => mode switch
    {
        0 => TotalLvl,
        1 => TotalLvl1,
        2 => TotalLvl2,
        3 => TotalLvl3,
        _ => throw NoLevelArray(mode),
    };

    /// <summary>The date at 00:00 as a decimal tick count (100 ns since 0001-01-01); the time of day is ignored.</summary>
    public static string DayKey(DateTime date) => date.Date.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The month trophy key under the current culture.</summary>
    public static string MonthTrophyKey(DateTime date) => MonthTrophyKey(date, CultureInfo.CurrentCulture);

    /// <summary>The month trophy key: the culture's abbreviated month name, a comma and the four-digit year.</summary>
    public static string MonthTrophyKey(DateTime date, CultureInfo culture) => date.ToString(MonthTrophyPattern, culture);

    /// <summary>"StageStarted_" + mode name + "_" + level number.</summary>
    public static string StageStartedKey(string modeName, int levelNumber) => StageStartedPrefix + modeName + "_" + Number(levelNumber);

    /// <summary>"StageEnded_" + mode name + "_" + level number.</summary>
    public static string StageEndedKey(string modeName, int levelNumber) => StageEndedPrefix + modeName + "_" + Number(levelNumber);

    /// <summary>"AddedCustom_StageEnded_" + level number.</summary>
    public static string AddedCustomStageEndedKey(int levelNumber) => AddedCustomStageEndedPrefix + Number(levelNumber);

    /// <summary>"tROAS" + ad format name.</summary>
    public static string TroasKey(string adFormatName) => TroasPrefix + adFormatName;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Only modes 0 to 3 have a level array of their own; asking for another is a caller bug.
    static ArgumentOutOfRangeException NoLevelArray(int mode) =>
        new(nameof(mode), mode, "Only game modes 0 to 3 have level progress keys");
}
