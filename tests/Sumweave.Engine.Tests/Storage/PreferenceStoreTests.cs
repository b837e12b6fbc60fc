/*
 * Checks preference storage from the outside: a memory store and a JSON file store against one
 * shared contract, then what is particular to the file, and last how the data folder is chosen.
 * The file tests set values, save them by Flush or Dispose, and open a new store on the same path,
 * because a store reads its file while it is being constructed. Warnings gather in the inherited
 * _warnings list, so a count there covers the whole test and not one store. Failures are staged
 * through PreferenceDisk, whose OpenTemp and Now replace the real file opening and clock.
 */
using System.Text;
using System.Text.Json;
using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>
/// xUnit builds a new instance for each test case, so each case gets its own folder from the base
/// constructor and an empty _warnings list, and sees nothing another case saved.
/// </summary>
public sealed class PreferenceStoreTests : PrefsFolderTest
{
    /// <summary>
    /// Loading happens inside the constructor, so a test must put its file in place before calling
    /// this, and can check _warnings straight after.
    /// </summary>
    private FilePreferenceStore Open(string? path = null) => new(path ?? PrefsPath, _warnings.Add);

    // ---- the contract shared by both implementations ----

    public static TheoryData<string> Kinds => ["memory", "file"];

    private IPreferenceStore Create(string kind) => kind == "memory" ? new MemoryPreferenceStore() : Open();

    // The memory store is its own reopened copy; the file store is flushed and read back by a new instance.
    private IPreferenceStore Reopen(IPreferenceStore store)
    {
        // A memory store comes back as the same instance, so tests that loop over the store and
        // its reopened view check it twice.
        if (store is not FilePreferenceStore file)
        {
            return store;
        }
        // Must come before Open: the new instance sees only what is on disk, not the changes still
        // held by this one.
        file.Flush();
        return Open();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AbsentKeysGiveTheDefaults(string kind)
    {
        var store = Create(kind);
        // One key is present so that the lookups below miss in a store that has content, not just
        // in an empty one.
        store.SetInt("present", 5);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(-7, store.GetInt("missing", -7));
        Assert.Equal("", store.GetString("missing"));
        // An explicit null default is handed back as null, which lets callers tell an absent key
        // from a stored text.
        Assert.Null(store.GetString("missing", null));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.False(store.HasKey("missing"));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ValuesReadBackAndKeysAreCaseSensitive(string kind)
    {
        var store = Create(kind);
        store.SetInt("Score", 1);
        store.SetInt("score", 2);
        store.SetString("Name", "Ada");
        store.SetString("name", "ada");
        // Overwrites the 2 stored under the same key; "Score" must keep its 1, which a store that
        // ignores case would lose.
        store.SetInt("score", 3);

        foreach (var view in new[] { store, Reopen(store) })
        {
            Assert.Equal(1, view.GetInt("Score"));
            Assert.Equal(3, view.GetInt("score"));
            Assert.Equal(0, view.GetInt("SCORE"));
            Assert.Equal("Ada", view.GetString("Name"));
            Assert.Equal("ada", view.GetString("name", null));
            Assert.False(view.HasKey("NAME"));
        }
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Ints and strings share one set of keys: setting a key as one type drops its value of the
    /// other type, and reading it as the wrong type gives the default without converting. So
    /// "becomes-int" holds 9, and asking for it as a string gives "dflt", neither "9" nor the
    /// earlier "text". The reopened view shows that the dropped value is not written to the file
    /// either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyHoldsOneValueOfOneType(string kind)
    {
        var store = Create(kind);
        store.SetString("becomes-int", "text");
        store.SetInt("becomes-int", 9);
        store.SetInt("becomes-string", 4);
        store.SetString("becomes-string", "four");

        foreach (var view in new[] { store, Reopen(store) })
        {
            Assert.Equal(9, view.GetInt("becomes-int"));
            Assert.Equal("", view.GetString("becomes-int"));
            Assert.Equal("dflt", view.GetString("becomes-int", "dflt"));

            Assert.Equal("four", view.GetString("becomes-string"));
            Assert.Equal(-1, view.GetInt("becomes-string", -1));

            Assert.True(view.HasKey("becomes-int"));
            Assert.True(view.HasKey("becomes-string"));
        }
    }

    // ---- the file ----

    [Fact]
    public void EveryKindOfValueSurvivesANewStoreOnTheSameFile()
    {
        // Takes in both ends of the int range and a key outside ASCII, since keys pass through the
        // same JSON encoding as values.
        var ints = new Dictionary<string, int>
        {
            ["zero"] = 0, ["minus-one"] = -1, ["min"] = int.MinValue, ["max"] = int.MaxValue, ["level"] = 42,
            ["ключ ★"] = -12345,
        };
        var strings = new Dictionary<string, string>
        {
            ["empty"] = "",
            ["accents"] = "héllo wörld",
            ["cjk"] = "数独と算数",
            ["emoji"] = "🧩➕🔢",
            ["escapes"] = "quote \" backslash \\ slash / tab \t newline \n nul \0 end",
            ["spaces"] = "  padded  ",
            ["json-looking"] = "{\"version\":2}",
        };

        // Leaving this block disposes the store, and that is what saves; there is no Flush call
        // here.
        using (var store = Open())
        {
            foreach (var (key, value) in ints) store.SetInt(key, value);
            foreach (var (key, value) in strings) store.SetString(key, value);
        }

        var reloaded = Open();
        // The default 777 is none of the stored values, so a lost key fails the check. With the
        // usual default of 0, losing "zero" would go unnoticed.
        foreach (var (key, value) in ints) Assert.Equal(value, reloaded.GetInt(key, 777));
        foreach (var (key, value) in strings) Assert.Equal(value, reloaded.GetString(key, null));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void TheFileIsAReadableVersionedObject()
    {
        var store = Open();
        store.SetInt("best", -3);
        store.SetString("player", "Zoë");
        store.Flush();

        var text = File.ReadAllText(PrefsPath);
        Assert.Contains("Zoë", text); // not escaped into \u sequences
        // Parsed with a plain JSON reader and not with the store, so the layout on disk is checked
        // on its own: a store that wrote and read a changed layout would still pass the round-trip
        // tests.
        using var json = JsonDocument.Parse(text);
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(-3, json.RootElement.GetProperty("ints").GetProperty("best").GetInt32());
        Assert.Equal("Zoë", json.RootElement.GetProperty("strings").GetProperty("player").GetString());
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void OnlyChangesMakeTheStoreDirtyAndDisposeSavesThem()
    {
        // A store nobody changed must leave no file behind, neither on FlushIfDirty nor on the
        // Dispose at the end of the block.
        using (var empty = Open())
        {
            empty.FlushIfDirty();
            Assert.False(File.Exists(PrefsPath));
        }
        Assert.False(File.Exists(PrefsPath));

        using (var store = Open())
        {
            store.SetInt("a", 1);
            Assert.True(store.IsDirty);
        }
        // Only the Dispose above can have saved this value, as the block never flushes.
        Assert.Equal(1, Open().GetInt("a"));

        var loaded = Open();
        Assert.False(loaded.IsDirty);
        loaded.SetInt("a", 1); // same value as on disk
        Assert.False(loaded.IsDirty);
        // With the file gone, a write would show by bringing it back, so its absence after
        // FlushIfDirty proves that nothing was written.
        File.Delete(PrefsPath);
        loaded.FlushIfDirty();
        Assert.False(File.Exists(PrefsPath));

        loaded.Flush(); // an explicit flush always writes
        Assert.Equal(1, Open().GetInt("a"));
    }

    // ---- damaged files ----

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B, 0x0A] },
        { "empty file", [] },
        { "truncated json", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":1") },
        { "trailing junk", Encoding.UTF8.GetBytes("{\"version\":1} {") },
        { "top level array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "version missing", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1}}") },
        { "unknown version", Encoding.UTF8.GetBytes("{\"version\":2,\"ints\":{}}") },
        { "version as string", Encoding.UTF8.GetBytes("{\"version\":\"1\"}") },
        { "int given as string", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":\"5\"}}") },
        { "int too large", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":2147483648}}") },
        { "int with fraction", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":1.5}}") },
        { "string given as number", Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{\"a\":5}}") },
        { "string given as null", Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{\"a\":null}}") },
        { "ints is an array", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":[1]}") },
        { "key of both types", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":1},\"strings\":{\"a\":\"x\"}}") },
        { "invalid utf-8 in string", [.. "{\"version\":1,\"strings\":{\"a\":\""u8, 0xFF, .. "\"}}"u8] },
        { "lone surrogate escape", Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{\"a\":\"\\uD800\"}}") },
    };

    /// <summary>
    /// Each row must be rejected as a whole: the bytes move unchanged to a new name beside the
    /// original, one warning names both paths, and the store starts empty yet usable. Being valid
    /// JSON is not enough; a wrong version, an int outside the 32-bit range (2147483648 is one
    /// above the maximum) or a key under both types counts as damage too.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideWithOneWarningAndDefaultsAreUsed(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        var warning = Assert.Single(_warnings);
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("damaged", warning);
        // The real clock is used here, so the end of the name is matched by a wildcard.
        var movedTo = Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
        Assert.Contains(movedTo, warning);
        Assert.Equal(content, File.ReadAllBytes(movedTo));
        Assert.False(File.Exists(PrefsPath), what);
        // Several rows hold a readable "a" before or beside the damage, such as the truncated file
        // with "a":1. It must not be salvaged.
        Assert.False(store.HasKey("a"));
        Assert.Equal(-1, store.GetInt("a", -1));

        store.SetInt("a", 2);
        store.Flush();
        // The second store loads the newly saved file without complaint, which is why the warning
        // count below is still one.
        Assert.Equal(2, Open().GetInt("a"));
        Assert.Single(_warnings);
    }

    /// <summary>
    /// The fixed clock gives all three files the same stamp, 20240506-070809, so the time alone
    /// cannot keep the names apart. The store has to find a free name each time, or an earlier
    /// damaged file would be lost.
    /// </summary>
    [Fact]
    public void DamagedFilesMovedAsideNeverOverwriteEachOther()
    {
        var contents = new[] { "first", "second", "third" };
        foreach (var content in contents)
        {
            File.WriteAllText(PrefsPath, content);
            _ = new FilePreferenceStore(PrefsPath, _warnings.Add, new PreferenceDisk { Now = () => FixedTime });
        }

        var moved = Directory.GetFiles(_folder, "prefs.json.damaged-20240506-070809*");
        // Both sides are sorted because Directory.GetFiles promises no order.
        Assert.Equal(contents.Order(), moved.Select(File.ReadAllText).Order());
        Assert.Equal(3, _warnings.Count);
    }

    [Fact]
    public void AValidFileWithAByteOrderMarkLoads()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"version\":1,\"ints\":{\"a\":3}}"u8]);
        Assert.Equal(3, Open().GetInt("a"));
        Assert.Empty(_warnings);
    }

    // ---- interrupted writes ----

    private static Dictionary<string, int> ManyValues(int seed) =>
        Enumerable.Range(0, 400).ToDictionary(i => $"cell-{i:D3}", i => i * 31 + seed);

    /// <summary>
    /// Saves through the Dispose of the using declaration, so the file is complete when this
    /// returns.
    /// </summary>
    private void WriteValues(string path, Dictionary<string, int> values)
    {
        using var store = Open(path);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>
    /// Reads through a newly opened store, so it tests the disk and not memory. Opening has effects
    /// of its own: a leftover temp file is removed. ManyValues never yields int.MinValue, so a
    /// missing key cannot pass.
    /// </summary>
    private void AssertHolds(Dictionary<string, int> values)
    {
        var store = Open();
        foreach (var (key, value) in values) Assert.Equal(value, store.GetInt(key, int.MinValue));
    }

    /// <summary>
    /// The leftover is a prefix of a valid newer file, from nothing (0.0) to the whole of it (1.0).
    /// Even a whole one must not be used, because its writer never got as far as putting it in
    /// place. With no old file, the store therefore starts empty and does not adopt the leftover.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0)]
    [InlineData(true, 0.001)]
    [InlineData(true, 0.5)]
    [InlineData(true, 0.999)]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.5)]
    [InlineData(false, 1.0)]
    public void ATempFileLeftByADeadWriterIsIgnoredAndRemoved(bool oldFileExists, double fractionWritten)
    {
        var oldValues = ManyValues(seed: 1);
        if (oldFileExists)
        {
            WriteValues(PrefsPath, oldValues);
        }
        // Built under another name in the same folder, so that writing the newer values leaves the
        // old preference file alone.
        var newerPath = Path.Combine(_folder, "newer.json");
        WriteValues(newerPath, ManyValues(seed: 2));
        var newer = File.ReadAllBytes(newerPath);
        File.WriteAllBytes(TempPath, newer[..(int)(newer.Length * fractionWritten)]);

        var store = Open();

        Assert.Empty(_warnings);
        Assert.False(File.Exists(TempPath));
        if (oldFileExists)
        {
            AssertHolds(oldValues);
        }
        else
        {
            Assert.False(store.HasKey("cell-000"));
        }
    }

    /// <summary>Passes writes through until <c>limit</c> bytes, then fails like a dying process or a full disk.</summary>
    private sealed class CuttingStream(Stream inner, long limit) : Stream
    {
        /// <summary>
        /// A copy in memory of what reached the file, so the test can rebuild the half-written temp
        /// file after the store has dealt with the failure.
        /// </summary>
        public List<byte> Written { get; } = [];

        public bool Cut { get; private set; }

        /// <summary>
        /// Forwards to the span overload so that both ways of writing count against the same limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Never negative, since Written cannot grow past the limit. With a limit of 17 and two
            // writes of 10 bytes, the first passes whole and the second gets room for 7, then
            // throws. A write that ends exactly on the limit succeeds, and the next one with any
            // bytes fails.
            var room = (int)Math.Min(buffer.Length, limit - Written.Count);
            // The part that fits is written before the throw, which leaves a torn file and not
            // just a missing one.
            inner.Write(buffer[..room]);
            Written.AddRange(buffer[..room].ToArray());
            if (room < buffer.Length)
            {
                Cut = true;
                throw new IOException("simulated failure mid-write");
            }
        }

        public override void Flush() => inner.Flush();

        protected override void Dispose(bool disposing)
        {
            // This stream owns the inner one: unless it is closed here, the temp file stays open
            // after the store lets go of the wrapper.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>
    /// The cut points run from before the first byte to deep inside the data. At each one the old
    /// file must stay byte for byte the same, the store must keep its changes, and a later flush
    /// must save them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(1000)]
    [InlineData(6000)]
    public void AWriteCutShortNeverTearsThePreviousFile(int cutAfterBytes)
    {
        var oldValues = ManyValues(seed: 1);
        var newValues = ManyValues(seed: 2);
        WriteValues(PrefsPath, oldValues);
        var oldBytes = File.ReadAllBytes(PrefsPath);
        // The largest cut is 6000. Each new value is one higher than the old, so the new file is
        // no shorter than this one and the cut is sure to happen.
        Assert.True(oldBytes.Length > 6000, "the store must be large enough for every cut point");

        CuttingStream? cutter = null;
        Stream OpenTemp(string path)
        {
            var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            // Only the first open gets the cutting stream; once cutter is set, later opens get the
            // plain file. That makes the first flush fail and the retry succeed on the same store.
            return cutter is null ? cutter = new CuttingStream(file, cutAfterBytes) : file;
        }
        var store = new FilePreferenceStore(PrefsPath, _warnings.Add, new PreferenceDisk { OpenTemp = OpenTemp, Now = () => FixedTime });
        foreach (var (key, value) in newValues) store.SetInt(key, value);

        // Does not throw: the store catches the failure and reports it as a warning.
        store.Flush();

        Assert.True(cutter!.Cut);
        var warning = Assert.Single(_warnings);
        Assert.Contains(PrefsPath, warning);
        Assert.Equal(oldBytes, File.ReadAllBytes(PrefsPath));

        // Had the process died at that instant, the half-written temp file would still be there.
        File.WriteAllBytes(TempPath, [.. cutter.Written]);
        // Opens a store beside the torn temp file and must get the old values without another
        // warning, as a restarted game would.
        AssertHolds(oldValues);
        Assert.Single(_warnings);

        // The failed store kept its changes and saves them on the next chance.
        Assert.True(store.IsDirty);
        // 123 * 31 + 2 = 3815 from memory, while the file still holds 3814.
        Assert.Equal(newValues["cell-123"], store.GetInt("cell-123"));
        store.FlushIfDirty();
        AssertHolds(newValues);
        Assert.Single(_warnings);
    }

    // ---- save failures ----

    public enum SaveFailure { FolderIsAFile, WriteFails }

    /// <summary>
    /// Two ways for a save to fail: the parent folder cannot exist because a file has its name, or
    /// opening the temp file throws. Both must end in one warning, values kept and a store still
    /// dirty, and both must recover on the next flush once the cause is gone.
    /// </summary>
    [Theory]
    [InlineData(SaveFailure.FolderIsAFile)]
    [InlineData(SaveFailure.WriteFails)]
    public void AFailedSaveWarnsKeepsTheValuesAndRetries(SaveFailure failure)
    {
        var blocker = Path.Combine(_folder, "blocker");
        var path = PrefsPath;
        var broken = true;
        Func<string, Stream> openTemp = p => File.Create(p);
        if (failure == SaveFailure.FolderIsAFile)
        {
            File.WriteAllText(blocker, "I am a file, not a folder");
            path = Path.Combine(blocker, "prefs.json");
        }
        else
        {
            // The lambda reads broken at each call, so clearing the variable later heals the store
            // already built with it.
            openTemp = p => broken ? throw new IOException("No space left on device") : File.Create(p);
        }
        var store = new FilePreferenceStore(path, _warnings.Add, new PreferenceDisk { OpenTemp = openTemp, Now = () => FixedTime });
        store.SetString("name", "kept");

        store.Flush();
        store.FlushIfDirty(); // the same failure again is not reported twice

        var warning = Assert.Single(_warnings);
        Assert.Contains(path, warning);
        Assert.True(store.IsDirty);
        Assert.Equal("kept", store.GetString("name"));
        Assert.False(File.Exists(path));

        broken = false;
        // Does nothing in the WriteFails case, where the file was never made. In the other case it
        // leaves no folder at all, so the save that follows also has to create one.
        File.Delete(blocker);
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal("kept", Open(path).GetString("name"));
        Assert.Single(_warnings);
    }

    // ---- data folder ----

    private sealed class EnvironmentScope : IDisposable
    {
        /// <summary>
        /// The value each variable had before the test, with null for one that was not set.
        /// </summary>
        private readonly Dictionary<string, string?> _saved = [];

        public void Set(string name, string? value)
        {
            // TryAdd keeps the first value seen, so setting a name twice still restores the one
            // from before the test. It has to run before the variable is changed.
            _saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
            Environment.SetEnvironmentVariable(name, value);
        }

        public void Dispose()
        {
            // Setting null removes the variable. Environment variables belong to the whole
            // process, so without this step later tests would see the changed ones.
            foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void TheDataFolderComesFromTheOverrideVariableAndIsCreated()
    {
        // Two levels deep, with neither folder there yet, so Resolve has to create the parents
        // too.
        var wanted = Path.Combine(_folder, "custom", "data");
        using var environment = new EnvironmentScope();
        environment.Set(DataFolder.OverrideVariable, wanted);

        Assert.Equal(wanted, DataFolder.Resolve());
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// The expected path is relative to the test folder. An absolute XDG_DATA_HOME is used with
    /// "sumweave" added; an unset or relative one is passed over in favour of .local/share under
    /// HOME.
    /// </summary>
    [Theory]
    [InlineData(null, "xdg", "xdg/sumweave")]
    [InlineData("", "xdg", "xdg/sumweave")]
    [InlineData(null, null, "home/.local/share/sumweave")]
    [InlineData(null, "relative/not/allowed", "home/.local/share/sumweave")]
    public void WithoutTheOverrideTheDataFolderFollowsXdgOnLinux(string? overrideValue, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Windows and macOS use the local application data folder.
        }
        using var environment = new EnvironmentScope();
        environment.Set(DataFolder.OverrideVariable, overrideValue);
        // Only the "xdg" rows become absolute paths; null and the relative path go in as they are,
        // because those are the cases under test.
        environment.Set("XDG_DATA_HOME", xdg is null || !xdg.StartsWith("xdg") ? xdg : Path.Combine(_folder, xdg));
        // Keeps the fallback inside the test folder, so the test does not create folders in the
        // real home.
        environment.Set("HOME", Path.Combine(_folder, "home"));

        var resolved = DataFolder.Resolve();

        Assert.Equal(Path.Combine(_folder, expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
