namespace Sumweave.Engine.Storage;

/// <summary>
/// Puts the host's store on disk at the end of every frame that changed it, so that a win, a reward, a spent
/// hint or a setting is never only in memory when the process is killed; the changes of one frame make one
/// write. A save that fails (a full or read-only disk) is retried <see cref="RetrySeconds"/> later, not every frame.
/// </summary>
internal sealed class PreferenceSaving(IPreferenceStore prefs)
{
    /// <summary>Real seconds between attempts while saving fails.</summary>
    public const double RetrySeconds = 2;

    double retryAt = double.NegativeInfinity;

    /// <summary>Saves pending changes; <paramref name="now"/> is the host's unscaled time in seconds.</summary>
    public void AfterFrame(double now)
    {
        if (now < retryAt) return;
        retryAt = Save() ? double.NegativeInfinity : now + RetrySeconds;
    }

    /// <summary>Saves pending changes at once (the game goes to the background or ends); false when that failed.</summary>
    public bool Save() => prefs is not FilePreferenceStore file || file.FlushIfDirty();
}
