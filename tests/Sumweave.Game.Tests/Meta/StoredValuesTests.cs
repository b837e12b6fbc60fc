/*
 * Checks what the static Prefs reads return before anything is stored, after the preference file
 * is deleted, and once an empty string has been stored. Prefs takes no store argument, so a test
 * creates a HeadlessHost over the store first and only then calls Prefs. The two table-driven
 * tests share FreshReads and use a file in a temporary folder, while the string test runs on a
 * host created without a store argument.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Meta;

public sealed class StoredValuesTests : IDisposable
{
    readonly TempPrefsFolder prefs = new();

    public void Dispose() => prefs.Dispose();

    // What a fresh installation reads: settings on, balances and progress at 0, so the tutorial comes first.
    public static TheoryData<string, int, int> FreshReads => new()
    {
        { PrefKeys.SoundStatus, PrefKeys.SoundStatusDefault, 1 },
        { PrefKeys.TimerStatus, PrefKeys.TimerStatusDefault, 1 },
        { PrefKeys.VibrationStatus, PrefKeys.VibrationStatusDefault, 1 },
        { PrefKeys.HintCount, 0, 0 },
        { PrefKeys.SpinCount, 0, 0 },
        { PrefKeys.GameMode, 0, 0 },
        { PrefKeys.IsFirstTimePlay, 0, 0 },
        { PrefKeys.RateKey, PrefKeys.RateKeyDefault, 1 },
        { PrefKeys.IsAppFirstInstall, PrefKeys.IsAppFirstInstallDefault, 1 },
        { PrefKeys.RemoteCfgValAdDelay, PrefKeys.RemoteCfgValAdDelayDefault, 40 },
    };

    [Theory]
    [MemberData(nameof(FreshReads))]
    public void FreshInstallationReadsTheDefaults(string key, int readDefault, int expected)
    {
        using var host = new HeadlessHost(prefs.Open());

        Assert.Equal(expected, Prefs.GetInt(key, readDefault));
    }

    [Theory]
    [MemberData(nameof(FreshReads))]
    public void DeletingTheStoreReturnsToTheDefaults(string key, int readDefault, int expected)
    {
        // The first host is disposed before the file is looked for and deleted. Storing expected +
        // 7 guarantees a value unlike the default: the ad delay becomes 47, so a read of 40
        // afterwards cannot come from the old store.
        using (var first = new HeadlessHost(prefs.Open()))
            Prefs.SetInt(key, expected + 7);
        Assert.True(File.Exists(prefs.PrefsPath));

        File.Delete(prefs.PrefsPath);
        using var reinstalled = new HeadlessHost(prefs.Open());

        Assert.Equal(expected, Prefs.GetInt(key, readDefault));
    }

    [Fact]
    public void StringReadsTellAbsentFromEmpty()
    {
        using var host = new HeadlessHost();

        Assert.Equal("", Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton));
        // A null default is what exposes absence: null comes back here, but the same call returns
        // the stored text after the write below.
        Assert.Null(Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton, null));
        Assert.Equal("0", Prefs.GetString(PrefKeys.TroasKey("Interstitial"), PrefKeys.TroasDefault));

        Prefs.SetString(PrefKeys.CurrentDailyPuzzleButton, "");
        Assert.Equal("", Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton, null));
    }
}
