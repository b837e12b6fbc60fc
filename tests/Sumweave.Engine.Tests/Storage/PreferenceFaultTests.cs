/*
 * Puts faults in the way of FilePreferenceStore and checks that the old data survives, either
 * moved aside as a damaged copy or left untouched while the store works from memory. Faults come
 * from a PreferenceDisk with single operations replaced, or from real pipes, folders and bad text
 * placed on disk. The usual path is to save good progress, open a store over the fault, change a
 * value, dispose or flush, and then reopen to see what is on disk. Every store reports into the
 * shared _warnings list, so counts cover the whole test.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>What stands where the preference file should be, and what the store does about it: nothing is lost.</summary>
public sealed class PreferenceFaultTests : PrefsFolderTest
{
    /// <summary>
    /// The default disk has a fixed clock. A disk passed in replaces it entirely, so a test that
    /// needs the fixed time must set Now itself.
    /// </summary>
    private FilePreferenceStore Open(PreferenceDisk? disk = null) => new(PrefsPath, _warnings.Add, disk ?? new PreferenceDisk { Now = () => FixedTime });

    private string[] DamagedCopies() => Directory.GetFileSystemEntries(_folder, "prefs.json.damaged-*");

    private byte[] SaveProgress()
    {
        // Disposing the store writes the file, so the bytes are read only after this block.
        using (var store = Open())
        {
            store.SetInt("Total_Lvl", 41);
            store.SetString("player", "Ada");
        }
        return File.ReadAllBytes(PrefsPath);
    }

    private static void AssertProgress(FilePreferenceStore store)
    {
        Assert.Equal(41, store.GetInt("Total_Lvl"));
        Assert.Equal("Ada", store.GetString("player"));
    }

    // ---- a file that exists but cannot be read ----

    public enum ReadFault { AccessDenied, DiskError }

    private static Exception Fault(ReadFault fault) => fault == ReadFault.AccessDenied
        ? new UnauthorizedAccessException("Access to the path is denied.")
        : new IOException("Input/output error");

    [Theory]
    [InlineData(ReadFault.AccessDenied)]
    [InlineData(ReadFault.DiskError)]
    public void AnUnreadableFileIsMovedAsideAndTheProgressInItSurvives(ReadFault fault)
    {
        var saved = SaveProgress();

        // Only reading fails here; moving still works, which lets the store set the file aside and
        // start empty.
        using (var store = Open(new PreferenceDisk { Read = _ => throw Fault(fault), Now = () => FixedTime }))
        {
            Assert.Equal(0, store.GetInt("Total_Lvl"));
            store.SetInt("Total_Lvl", 1);
        }

        var warning = Assert.Single(_warnings);
        var copy = Assert.Single(DamagedCopies());
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("could not be read", warning);
        Assert.Contains(copy, warning);
        Assert.Equal(saved, File.ReadAllBytes(copy));
        // The new save went to the usual path, beside the copy and not over it.
        Assert.Equal(1, Open().GetInt("Total_Lvl"));
        // Read access back: the set-aside copy is the player's whole progress.
        AssertProgress(new FilePreferenceStore(copy, _warnings.Add));
        // Reopening both files added no warning, so each of them loads cleanly.
        Assert.Single(_warnings);
    }

    [Theory]
    [InlineData(ReadFault.AccessDenied)]
    [InlineData(ReadFault.DiskError)]
    public void AnUnreadableFileThatCannotBeMovedIsNeverWrittenOver(ReadFault fault)
    {
        var saved = SaveProgress();
        // With reading and moving both failing, the old file cannot be put out of harm's way, so
        // the store must not write at all.
        var disk = new PreferenceDisk
        {
            Read = _ => throw Fault(fault),
            Move = (_, _) => throw new UnauthorizedAccessException("Access to the path is denied."),
        };

        using (var store = Open(disk))
        {
            Assert.True(store.IsMemoryOnly);
            store.SetInt("Total_Lvl", 1);
            Assert.Equal(1, store.GetInt("Total_Lvl"));
            // Flushing twice checks that a memory-only store neither writes nor repeats its
            // warning.
            store.Flush();
            store.Flush();
        }

        var warning = Assert.Single(_warnings);
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("memory only", warning);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.Empty(DamagedCopies());
        // A store with a working disk reads the old progress, not the 1 held in memory.
        AssertProgress(Open());
    }

    [Fact]
    public void AnUnreadableDataFolderIsReportedAtStartAndNothingIsWritten()
    {
        var saved = SaveProgress();

        using (var store = Open(new PreferenceDisk { ListFolder = _ => throw new UnauthorizedAccessException("Access to the path is denied.") }))
        {
            var warning = Assert.Single(_warnings); // before any save
            Assert.Contains(_folder, warning);
            Assert.Contains("memory only", warning);
            Assert.True(store.IsMemoryOnly);
            store.SetInt("Total_Lvl", 1);
            store.Flush();
        }

        Assert.Single(_warnings);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        // Not even the temporary file appears, so no save was begun.
        Assert.False(File.Exists(TempPath));
    }

    // ---- odd entries at the file or at the temporary file ----

    public enum OddEntry { PipeAtFile, FolderAtFile, PipeAtTemp, FolderAtTemp, FolderAtFileAfterStart }

    private static void MakeFifo(string path)
    {
        // .NET has no call for making a named pipe in the file system, so the command does it; the
        // exit code is checked so that failed staging is not taken for a result.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private void Place(OddEntry entry)
    {
        var path = entry is OddEntry.PipeAtTemp or OddEntry.FolderAtTemp ? TempPath : PrefsPath;
        if (entry is OddEntry.PipeAtFile or OddEntry.PipeAtTemp)
        {
            MakeFifo(path);
        }
        else
        {
            // The inner folder makes the entry non-empty, so a plain, non-recursive delete could
            // not clear it.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
    }

    [Theory]
    [InlineData(OddEntry.PipeAtFile)]
    [InlineData(OddEntry.FolderAtFile)]
    [InlineData(OddEntry.PipeAtTemp)]
    [InlineData(OddEntry.FolderAtTemp)]
    [InlineData(OddEntry.FolderAtFileAfterStart)]
    public async Task AnOddEntryNeverBlocksStartUpAndSavesWork(OddEntry entry)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // no pipes in the file system there
        }
        if (entry != OddEntry.FolderAtFileAfterStart)
        {
            Place(entry);
        }

        // A store that blocked on a pipe would hang here; the wait only keeps a broken build from hanging the run.
        var store = await Task.Run(() => Open()).WaitAsync(TimeSpan.FromMinutes(2));
        // Placed after opening, so this entry is met by the save and not by start-up.
        if (entry == OddEntry.FolderAtFileAfterStart)
        {
            Place(entry);
        }
        store.SetInt("Total_Lvl", 7);
        // Flush runs on another thread because a blocked call could not time itself out.
        await Task.Run(store.Flush).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.False(store.IsDirty);
        Assert.True(File.Exists(PrefsPath) && !Directory.Exists(PrefsPath));
        Assert.Equal(7, Open().GetInt("Total_Lvl"));
        Assert.False(File.Exists(TempPath) || Directory.Exists(TempPath));
        // A stale pipe at the temporary file is simply removed; everything else is kept aside for the player.
        Assert.Equal(entry == OddEntry.PipeAtTemp ? 0 : 1, DamagedCopies().Length);
        // Passes on an empty list too, which is the case for the pipe at the temporary file; the
        // count below settles that.
        Assert.All(_warnings, warning => Assert.Contains(_folder, warning));
        Assert.Equal(entry == OddEntry.PipeAtTemp ? 0 : 1, _warnings.Count);
    }

    // ---- damaged copies ----

    [Theory]
    [InlineData(1)]
    [InlineData(0)] // all within one second: told apart by their counters
    public void OnlyTheNewestFiveDamagedCopiesAreKept(int secondsApart)
    {
        // Matches the search pattern but is not a copy the store made, so the clean-up must leave
        // it alone.
        var unrelated = Path.Combine(_folder, "prefs.json.damaged-notes.txt");
        File.WriteAllText(unrelated, "mine");
        var time = FixedTime;
        for (var i = 1; i <= 12; i++)
        {
            File.WriteAllText(PrefsPath, $"damaged {i}");
            // A fresh variable for each round, so the clock lambda keeps this round's time when
            // time moves on.
            var at = time;
            // Opening is enough: the store finds text it cannot parse and sets the file aside at
            // once, with one warning each time.
            _ = Open(new PreferenceDisk { Now = () => at });
            time = time.AddSeconds(secondsApart);
        }

        var kept = DamagedCopies().Where(path => path != unrelated).Select(File.ReadAllText).Order().ToArray();
        // Range(8, 5) gives 8 to 12, the last five of twelve. Both sides are sorted as text, where
        // "damaged 10" comes before "damaged 8".
        Assert.Equal(Enumerable.Range(8, 5).Select(i => $"damaged {i}").Order(), kept);
        Assert.True(File.Exists(unrelated));
        Assert.Equal(12, _warnings.Count);
    }

    // ---- permissions ----

    [Fact]
    public void ANewFolderAndFileAreThePlayersOwn()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Neither "new" nor "sumweave" exists yet, so the store has to create the folders itself.
        var folder = Path.Combine(_folder, "new", "sumweave");
        var path = Path.Combine(folder, "prefs.json");

        using (var store = new FilePreferenceStore(path, _warnings.Add))
        {
            store.SetInt("a", 1);
        }

        // The empty body is deliberate: opening the logger is enough to create its file.
        using (new Logger(toConsole: false, Path.Combine(folder, "sumweave.log")))
        {
        }

        Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(folder));
        Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(path));
        Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(Path.Combine(folder, "sumweave.log")));
        Assert.Empty(_warnings);

        // An existing file written with a wider mode by an older version is replaced by a private one.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        using (var store = new FilePreferenceStore(path, _warnings.Add))
        {
            store.SetInt("a", 2);
        }
        // The mode set above is octal 644, readable by everyone; the save must end with the
        // private mode and not carry the old one over.
        Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(path));
    }
}
