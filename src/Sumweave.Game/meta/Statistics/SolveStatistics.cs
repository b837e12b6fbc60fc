using System.Globalization;
using System.Text;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Meta.Statistics;

/// <summary>
/// Solve statistics per game mode, in the preference store under keys of their own ("Stats_" +
/// what + "_" + mode): the count of levels solved with the timer on, the best time, and the last
/// 30 times as comma-separated seconds. A stored value that does not read back is ignored with a
/// warning, and the next win writes a sound one.
/// </summary>
public static class SolveStatistics
{
    public const int RecentCount = 30;
    public const string KeyPrefix = "Stats_";

    /// <summary>The modes the statistics panel shows, with their names.</summary>
    public static readonly (int mode, string name)[] Modes =
        [(0, "Progression"), (1, "Challenge"), (2, "Brainiac"), (3, "Legend"), (5, "Daily"), (6, "Random")];

    public static string SolvedKey(int mode) => Key("Solved", mode);
    public static string BestKey(int mode) => Key("Best", mode);
    public static string TimesKey(int mode) => Key("Times", mode);

    static string Key(string what, int mode) => KeyPrefix + what + "_" + mode.ToString(CultureInfo.InvariantCulture);

    /// <summary>At a win: counts the level with its time, when the stopwatch setting is on.</summary>
    public static void RecordWin(Timer? time)
    {
        if (time == null || Prefs.GetInt(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault) != 1) return;
        Record(Prefs.GetInt(PrefKeys.GameMode, 0), time.currentTime);
    }

    public static void Record(int mode, float seconds)
    {
        var now = Read(mode);
        var recent = WithTime(now.recent, seconds);
        Prefs.SetInt(SolvedKey(mode), now.solved + 1);
        Prefs.SetString(BestKey(mode), Text(Math.Min(now.best ?? seconds, seconds)));
        Prefs.SetString(TimesKey(mode), Joined(recent));
    }

    // Plain loops: LINQ over floats was compiled in the win's frame, 7 ms of it.
    static float[] WithTime(IReadOnlyList<float> times, float seconds)
    {
        int kept = Math.Min(times.Count, RecentCount - 1);
        var recent = new float[kept + 1];
        for (int i = 0; i < kept; i++) recent[i] = times[times.Count - kept + i];
        recent[kept] = seconds;
        return recent;
    }

    static string Joined(float[] times)
    {
        var text = new StringBuilder();
        foreach (var seconds in times)
        {
            if (text.Length > 0) text.Append(',');
            text.Append(Text(seconds));
        }
        return text.ToString();
    }

    public static ModeStatistics Read(int mode)
    {
        var recent = ReadTimes(mode);
        int solved = Prefs.GetInt(SolvedKey(mode), 0);
        if (solved < recent.Length)
        {
            if (solved != 0 || Prefs.GetString(SolvedKey(mode), null) != null) Damaged(SolvedKey(mode));
            solved = recent.Length;
        }
        var bestText = Prefs.GetString(BestKey(mode), null);
        float? best = null;
        if (bestText != null)
        {
            if (TryTime(bestText, out float stored)) best = stored;
            else Damaged(BestKey(mode));
        }
        if (recent.Length > 0) best = Math.Min(best ?? float.MaxValue, recent.Min());
        return new ModeStatistics(solved, best, recent);
    }

    static float[] ReadTimes(int mode)
    {
        var text = Prefs.GetString(TimesKey(mode), null);
        if (string.IsNullOrEmpty(text)) return [];
        var parts = text.Split(',');
        var times = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!TryTime(parts[i], out times[i])) { Damaged(TimesKey(mode)); return []; }
        return times.TakeLast(RecentCount).ToArray();
    }

    static bool TryTime(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds) && seconds >= 0;

    static string Text(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);

    static void Damaged(string key) => Log.Warning($"Statistics value {key} is damaged and was ignored");
}
