/*
 * Runs the logger and the preference store on a small disk that the test fills and frees at will.
 * A FullDisk starts out full, so Free comes before any step that must write. The store is saved by
 * the host's frames rather than by a direct Flush, which brings the retry delay into play.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>A disk with no room left: the game plays on, keeps what it has on disk and says so once.</summary>
public sealed class FullDiskTests
{
    [RootTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLogDropsWhatItCannotWriteAndTakesLinesAgainOnceThereIsRoom(bool fullAtStart)
    {
        using var disk = new FullDisk();
        if (!fullAtStart) disk.Free();
        using var logger = new Logger(toConsole: false, disk.Path("sumweave.log"));
        logger.Write(LogLevel.Info, "started");
        if (!fullAtStart) disk.Fill();

        for (int i = 0; i < 100; i++) logger.Write(LogLevel.Info, $"line {i} {new string('x', 200)}");
        disk.Free();
        logger.Write(LogLevel.Warning, "after the clean-up");

        // "started", 100 numbered lines and the last warning make 102: lines the disk refused are
        // still held in memory.
        Assert.Equal(102, logger.Lines.Count);
        Assert.EndsWith("Warning: after the clean-up\n", File.ReadAllText(disk.Path("sumweave.log")));
    }

    [RootFact]
    public void ASaveOnAFullDiskLeavesTheOldFileWholeAndIsRetriedOnceThereIsRoom()
    {
        using var disk = new FullDisk();
        var path = disk.Path("prefs.json");
        disk.Free();
        using (var first = new FilePreferenceStore(path, _ => { })) first.SetInt("Total_Lvl", 41);
        var before = File.ReadAllBytes(path);
        var warnings = new List<string>();
        // Opened while there is room, so the one warning can only come from the failed save.
        var store = new FilePreferenceStore(path, warnings.Add);
        disk.Fill();

        using var host = new HeadlessHost(store);
        store.SetString("big", new string('y', 16 * 1024));
        host.RunFor(1);

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Single(warnings);
        // Still dirty means the unsaved value is kept for the retry.
        Assert.True(store.IsDirty);
        disk.Free();
        // The extra 0.1 second carries the run past the moment when the retry falls due.
        host.RunFor((float)PreferenceSaving.RetrySeconds + 0.1f);
        Assert.False(store.IsDirty);
        Assert.Equal(41, new FilePreferenceStore(path, _ => { }).GetInt("Total_Lvl"));
    }
}
