namespace Sumweave.Engine.Storage;

/// <summary>
/// A preference store kept in memory and saved as one readable JSON file,
/// <c>{"version":1,"ints":{...},"strings":{...}}</c>.
/// </summary>
/// <remarks>
/// Saving is atomic: the whole store is written to <c>&lt;path&gt;.tmp</c> in the same folder, flushed to disk and then
/// renamed over the file, so after a crash the file is either the old or the new complete version. A file that cannot
/// be used (damaged, unreadable, or a folder, pipe or device in its place) is moved aside to
/// <c>&lt;path&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;</c>, the newest <see cref="KeptDamagedCopies"/> of which are kept, and
/// the store starts from defaults. What cannot be moved aside is never written over: the store then keeps its values
/// in memory only. On Unix a new file is readable by its owner only. Problems are reported through the warning
/// callback and never thrown. The members are safe to call from several threads.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The file format version written and accepted.</summary>
    public const int FormatVersion = PreferenceFile.FormatVersion;

    /// <summary>How many damaged copies are kept; older ones are removed.</summary>
    public const int KeptDamagedCopies = 5;

    private const long MaxFileBytes = PreferenceDisk.MaxFileBytes;

    private readonly System.Threading.Lock _lock = new();
    private readonly PreferenceValues _values = new();
    private readonly string _path;
    private readonly string _tempPath;
    private readonly Action<string> _warn;
    private readonly PreferenceDisk _disk;
    private bool _dirty;
    private bool _memoryOnly;
    private string? _lastSaveFailure;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, loading the file if it exists.
    /// <paramref name="warn"/> receives one line for each problem (damaged file, failed save).
    /// </summary>
    public FilePreferenceStore(string path, Action<string> warn)
        : this(path, warn, new PreferenceDisk())
    {
    }

    /// <summary>Opens the store on file operations of the test's choosing (to inject faults).</summary>
    internal FilePreferenceStore(string path, Action<string> warn, PreferenceDisk disk)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(warn);
        ArgumentNullException.ThrowIfNull(disk);
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _warn = warn;
        _disk = disk;
        Load();
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath => _path;

    /// <summary>
    /// True when the file could be neither read nor moved aside: the values live in memory only and the file is
    /// never written, so whatever it holds survives for a later run.
    /// </summary>
    public bool IsMemoryOnly
    {
        get
        {
            lock (_lock)
            {
                return _memoryOnly;
            }
        }
    }

    /// <summary>Whether there are changes that have not been saved yet.</summary>
    public bool IsDirty
    {
        get
        {
            lock (_lock)
            {
                return _dirty;
            }
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
        {
            return _values.GetInt(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        lock (_lock)
        {
            _dirty |= _values.SetInt(key, value);
        }
    }

    /// <inheritdoc/>
    public string GetString(string key) => GetString(key, string.Empty)!;

    /// <inheritdoc/>
    public string? GetString(string key, string? defaultValue)
    {
        lock (_lock)
        {
            return _values.GetString(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        lock (_lock)
        {
            _dirty |= _values.SetString(key, value);
        }
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        lock (_lock)
        {
            return _values.HasKey(key);
        }
    }

    /// <summary>
    /// Writes the whole store to the file atomically. On an I/O failure it warns (once per distinct failure until a
    /// save succeeds), keeps the values in memory and stays dirty so a later flush retries.
    /// </summary>
    public void Flush()
    {
        lock (_lock)
        {
            Save();
        }
    }

    /// <summary>
    /// Writes the store only if it changed since the last successful save; returns false when a save was due and
    /// failed (the changes stay pending).
    /// </summary>
    public bool FlushIfDirty()
    {
        lock (_lock)
        {
            if (_dirty)
            {
                Save();
            }
            return !_dirty || _memoryOnly;
        }
    }

    /// <summary>Saves pending changes, like <see cref="FlushIfDirty"/>.</summary>
    public void Dispose() => FlushIfDirty();

    private void Save()
    {
        if (_memoryOnly)
        {
            return;
        }
        var bytes = PreferenceFile.Serialize(_values);
        try
        {
            DataFolder.Create(Path.GetDirectoryName(_path)!);
            ClearTemp();
            using (var stream = _disk.OpenTemp(_tempPath))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }
            if (Directory.Exists(_path))
            {
                MoveAside(_path, "it is a folder, not a file");
            }
            File.Move(_tempPath, _path, overwrite: true);
            _dirty = false;
            _lastSaveFailure = null;
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            FileFaults.TryDelete(_tempPath);
            if (ex.Message != _lastSaveFailure)
            {
                _lastSaveFailure = ex.Message;
                _warn($"Could not save preference file {_path} ({ex.Message}); the values are kept in memory and saving will be retried");
            }
        }
    }

    private void Load()
    {
        var folder = Path.GetDirectoryName(_path)!;
        PreferenceEntry kind;
        try
        {
            _disk.ListFolder(folder);
            kind = PreferenceEntries.Inspect(_path, MaxFileBytes);
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            _memoryOnly = true;
            _warn($"The data folder {folder} cannot be read ({ex.Message}); the game's values are kept in memory only " +
                $"this session and {_path} is not written");
            return;
        }
        try
        {
            ClearTemp();
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            // Whatever is in the way is reported by the first save that meets it.
        }

        switch (kind)
        {
            case PreferenceEntry.Missing:
                return;
            case PreferenceEntry.Folder:
                SetAside("is a folder, not a file");
                return;
            case PreferenceEntry.NoData:
                SetAside("is damaged (it is empty, or a pipe or device rather than a file)");
                return;
            case PreferenceEntry.TooLarge:
                SetAside($"is damaged (it is larger than {MaxFileBytes / (1024 * 1024)} MB)");
                return;
        }

        byte[] bytes;
        try
        {
            bytes = _disk.Read(_path);
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            SetAside($"could not be read ({ex.Message})");
            return;
        }
        var problem = PreferenceFile.Parse(bytes, _values);
        if (problem is null)
        {
            return;
        }
        _values.Clear();
        SetAside($"is damaged ({problem})");
    }

    // A temporary file is only left behind by a write that never finished; the real file is still intact.
    // A pipe there would block the next save's open, and a folder would make every save fail.
    private void ClearTemp()
    {
        if (Directory.Exists(_tempPath))
        {
            MoveAside(_tempPath, "it is a folder, not a file");
            return;
        }
        FileFaults.TryDelete(_tempPath);
    }

    /// <summary>Moves the unusable file aside and starts from defaults; if it cannot be moved, never writes over it.</summary>
    private void SetAside(string problem)
    {
        try
        {
            var target = DamagedCopies.NewName(_path, _disk.Now());
            _disk.Move(_path, target);
            _warn($"Preference file {_path} {problem}; moved it to {target} and started from defaults");
            DamagedCopies.Prune(_path, KeptDamagedCopies);
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            _memoryOnly = true;
            _warn($"Preference file {_path} {problem}; it could not be moved aside ({ex.Message}), so the game's values " +
                "are kept in memory only this session and the file is not written");
        }
    }

    /// <summary>Moves an odd entry out of the way of a save, with a warning; throws when it cannot.</summary>
    private void MoveAside(string path, string what)
    {
        var target = DamagedCopies.NewName(_path, _disk.Now());
        _disk.Move(path, target);
        _warn($"Found an entry at {path} that is in the way ({what}); moved it to {target}");
    }
}
