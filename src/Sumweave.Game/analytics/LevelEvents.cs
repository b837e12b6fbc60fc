using System.Globalization;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Analytics;

/// <summary>Level start, level end and milestone events, each sent once per installation (marked in the preference store).</summary>
public static class LevelEvents
{
    /// <summary>
    /// "Mode_" + mode with "STARTED" or "ENDED" = the level number, the first time for this mode and
    /// level. An unknown mode sends nothing but is still marked; other states do nothing.
    /// </summary>
    public static void LevelStatus(VeltAnalysisManager.levelState state, int levelNumber, string modeName, EventLog client)
    {
        string key, parameter;
        switch (state)
        {
            case VeltAnalysisManager.levelState.LEVEL_STARTED: key = PrefKeys.StageStartedKey(modeName, levelNumber); parameter = "STARTED"; break;
            case VeltAnalysisManager.levelState.LEVEL_ENDED: key = PrefKeys.StageEndedKey(modeName, levelNumber); parameter = "ENDED"; break;
            default: return;
        }
        if (Prefs.GetInt(key, 0) != 0) return;
        if (GameModes.AnalyticsNames.Contains(modeName))
            client.Send("Mode_" + modeName, EventParameter.Text(parameter, Number(levelNumber)));
        Prefs.SetInt(key, 1);
    }

    /// <summary>"level_N_completed" without parameters, the first time level N ends.</summary>
    public static void Milestone(int levelNumber, EventLog client)
    {
        var key = PrefKeys.AddedCustomStageEndedKey(levelNumber);
        if (Prefs.GetInt(key, 0) != 0) return;
        client.Send("level_" + Number(levelNumber) + "_completed");
        Prefs.SetInt(key, 1);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
