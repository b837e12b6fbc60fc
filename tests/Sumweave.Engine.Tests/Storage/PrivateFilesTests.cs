/*
 * Tests the file-opening rules of PrivateFiles and the folder mode of DataFolder against a real
 * file system. The tests first stage something awkward at a path, such as a link, a pipe, a device
 * or an existing file, then call PrivateFiles and look at both the exception and what is left on
 * disk. Write gives the three ways of writing one shape, so a test can pick one by name. Reads and
 * writes that could wait forever on a pipe run through UnixStaging.Quickly, which hands back the
 * exception.
 */
using System.Text;
using Sumweave.Engine.Storage;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>The one way the game opens its files: no link followed, nothing but regular files read, private modes.</summary>
public sealed class PrivateFilesTests : PrefsFolderTest
{
    /// <summary>
    /// Read and write for the owner and nothing for anyone else, 0600 in octal.
    /// </summary>
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The names are the cases of Write, where a name without its own case falls to the atomic
    /// branch; a new way of writing needs a case there too.
    /// </summary>
    public static TheoryData<string> Writes => new() { "append", "create new", "atomic" };

    /// <summary>
    /// Writes the single byte "x" and closes the file before returning, so the caller can read the
    /// result at once.
    /// </summary>
    static void Write(string how, string path)
    {
        switch (how)
        {
            case "append": using (var s = PrivateFiles.OpenAppend(path)) s.Write("x"u8); break;
            case "create new": using (var s = PrivateFiles.CreateNew(path)) s.Write("x"u8); break;
            default: PrivateFiles.WriteAtomically(path, "x"u8); break;
        }
    }

    [LinuxTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [MemberData(nameof(Writes))]
    public void AWriteNeverFollowsALinkAndLeavesItsTargetAlone(string how)
    {
        var target = In("someone-elses.txt");
        File.WriteAllText(target, "theirs");
        var link = In("game.log");
        File.CreateSymbolicLink(link, target);
        // The atomic write's temporary file is the name a planted link would take.
        if (how == "atomic") File.CreateSymbolicLink(link + ".tmp", target);

        // Recorded and not asserted at once, so the target is checked first, whether or not the
        // write threw.
        var error = Record.Exception(() => Write(how, how == "atomic" ? In("window.json") : link));

        Assert.Equal("theirs", File.ReadAllText(target));
        if (how != "atomic") Assert.IsAssignableFrom<IOException>(error);
        else Assert.Equal("x", File.ReadAllText(In("window.json")));
    }

    /// <summary>
    /// Links are judged by what they lead to, so a link to a device or folder is refused like the
    /// thing itself. A plain open of the fifo would wait for a writer, and /dev/zero never ends, so
    /// the refusal has to come from the kind of file and not from reading it.
    /// </summary>
    [LinuxTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("device")]
    [InlineData("folder")]
    [InlineData("link to a folder")]
    public void OnlyARegularFileIsReadAndTheRestIsRefusedAtOnce(string what)
    {
        var path = In("settings.json");
        switch (what)
        {
            case "fifo": UnixStaging.MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "device": path = "/dev/zero"; break;
            case "folder": Directory.CreateDirectory(path); break;
            default: Directory.CreateDirectory(In("real")); File.CreateSymbolicLink(path, In("real")); break;
        }

        var error = UnixStaging.Quickly(() => PrivateFiles.ReadAll(path, 1024));

        Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains(path, error!.Message);
    }

    /// <summary>
    /// Both states matter: without a reader, a plain open for writing would wait for one, while
    /// with a reader it would succeed and the data would vanish into the pipe.
    /// </summary>
    [LinuxTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteToAPipeIsRefusedAtOnce(bool withReader)
    {
        var path = In("analytics_events.jsonl");
        UnixStaging.MakeFifo(path);
        // Opened without blocking: a plain open for reading waits for a writer.
        using var reader = withReader ? UnixFiles.Open(path, UnixFiles.ReadOnly) : null;

        var error = UnixStaging.Quickly(() => Write("append", path));

        Assert.IsAssignableFrom<IOException>(error);
    }

    [Fact]
    public void AReadIsBoundedByTheBytesReadAndMayGoThroughALinkToARegularFile()
    {
        File.WriteAllText(In("level.json"), new string('a', 2048));
        if (!OperatingSystem.IsWindows()) File.CreateSymbolicLink(In("mine.json"), In("level.json"));

        // The limit is inclusive: 2048 bytes pass a limit of 2048, and 2047 is one too few.
        Assert.Equal(2048, PrivateFiles.ReadAll(In("level.json"), 2048).Length);
        Assert.Throws<FileTooLargeException>(() => PrivateFiles.ReadAll(In("level.json"), 2047));
        if (!OperatingSystem.IsWindows()) Assert.Equal(2048, PrivateFiles.ReadAll(In("mine.json"), 4096).Length);
    }

    /// <summary>
    /// The masks are octal 022, 000 and 277. A umask only takes bits away: under 277 a file
    /// requested as 0600 would come out as 0400, so asking for the mode at creation is not enough
    /// to pass. Under 000 nothing is taken away, so a wider request would show.
    /// </summary>
    [LinuxTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData(0b000_010_010)]
    [InlineData(0b000_000_000)]
    [InlineData(0b010_111_111)]
    public void FilesAreTheOwnersOnlyAndFoldersTooWhateverTheUmask(int mask)
    {
        UnixStaging.UnderUmask(mask, () =>
        {
            Write("append", In("sumweave.log"));
            Write("create new", In("crash.txt"));
            Write("atomic", In("window.json"));
            DataFolder.Create(In("data"));
        });

        foreach (var file in new[] { "sumweave.log", "crash.txt", "window.json" })
            Assert.Equal(Private, File.GetUnixFileMode(In(file)));
        Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(In("data")));
    }

    [Fact]
    public void CreatingNewNeverWritesOverAFileAlreadyThere()
    {
        File.WriteAllText(In("crash.txt"), "earlier");

        // ThrowsAny also accepts types derived from IOException, which Throws would reject.
        Assert.ThrowsAny<IOException>(() => Write("create new", In("crash.txt")));
        Assert.Equal("earlier", File.ReadAllText(In("crash.txt"), Encoding.UTF8));
    }
}
