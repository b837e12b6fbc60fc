using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>The three settings switches as the menu and the game session read them: any stored value but 0 is on.</summary>
internal static class SettingFlags
{
    public static bool SoundOn => IsOn(PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault);
    public static bool TimerOn => IsOn(PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault);
    public static bool VibrationOn => IsOn(PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault);

    /// <summary>Runs <paramref name="turnOn"/> when <paramref name="on"/>, else <paramref name="turnOff"/>.</summary>
    public static void Apply(bool on, Action turnOn, Action turnOff)
    {
        if (on) turnOn();
        else turnOff();
    }

    static bool IsOn(string key, int defaultValue) => Prefs.GetInt(key, defaultValue) != 0;
}
