using System.Security;

namespace Sumweave.Engine.Storage;

/// <summary>
/// A preference store kept in memory and saved as one readable JSON file,
/// <c>{"version":1,"ints":{...},"strings":{...}}</c>.
/// </summary>
/// <remarks>
/// Saving is atomic: the whole store is written to <c>&lt;path&gt;.tmp</c> in the same folder, flushed to disk and then
/// renamed over the file, so after a crash the file is either the old or the new complete version. A damaged file is
/// moved aside to <c>&lt;path&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;</c> and the store starts from defaults. Problems are
/// reported through the warning callback and never thrown. The members are safe to call from several threads.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The file format version written and accepted.</summary>
    public const int FormatVersion = PreferenceFile.FormatVersion;

    private readonly System.Threading.Lock _lock = new();
    private readonly PreferenceValues _values = new();
    private readonly string _path;
    private readonly string _tempPath;
    private readonly Action<string> _warn;
    private readonly Func<string, Stream> _openTemp;
    private readonly Func<DateTime> _now;
    private bool _dirty;
    private string? _lastSaveFailure;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, loading the file if it exists.
    /// <paramref name="warn"/> receives one line for each problem (damaged file, failed save).
    /// </summary>
    public FilePreferenceStore(string path, Action<string> warn)
        : this(path, warn, OpenTempFile, () => DateTime.Now)
    {
    }

    /// <summary>Opens the store with a custom way to open the temporary file and a custom clock (to inject faults in tests).</summary>
    internal FilePreferenceStore(string path, Action<string> warn, Func<string, Stream> openTemp, Func<DateTime> now)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(warn);
        ArgumentNullException.ThrowIfNull(openTemp);
        ArgumentNullException.ThrowIfNull(now);
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _warn = warn;
        _openTemp = openTemp;
        _now = now;
        Load();
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath => _path;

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

    /// <summary>Writes the store only if it changed since the last successful save; call when the app goes to the background or exits.</summary>
    public void FlushIfDirty()
    {
        lock (_lock)
        {
            if (_dirty)
            {
                Save();
            }
        }
    }

    /// <summary>Saves pending changes, like <see cref="FlushIfDirty"/>.</summary>
    public void Dispose() => FlushIfDirty();

    private static Stream OpenTempFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private static bool IsIoFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;

    private void Save()
    {
        var bytes = PreferenceFile.Serialize(_values);
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = _openTemp(_tempPath))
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
            File.Move(_tempPath, _path, overwrite: true);
            _dirty = false;
            _lastSaveFailure = null;
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            TryDelete(_tempPath);
            if (ex.Message != _lastSaveFailure)
            {
                _lastSaveFailure = ex.Message;
                _warn($"Could not save preference file {_path} ({ex.Message}); the values are kept in memory and saving will be retried");
            }
        }
    }

    private void Load()
    {
        // A temporary file is only left behind by a write that never finished; the real file is still intact.
        TryDelete(_tempPath);

        byte[] bytes;
        try
        {
            if (!File.Exists(_path))
            {
                return;
            }
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            _warn($"Preference file {_path} could not be read ({ex.Message}); started from defaults");
            return;
        }

        var problem = PreferenceFile.Parse(bytes, _values);
        if (problem is null)
        {
            return;
        }
        _values.Clear();
        SetAside(problem);
    }

    private void SetAside(string problem)
    {
        var stem = $"{_path}.damaged-{_now():yyyyMMdd-HHmmss}";
        var target = stem;
        for (var counter = 2; File.Exists(target) || Directory.Exists(target); counter++)
        {
            target = $"{stem}-{counter}";
        }
        try
        {
            File.Move(_path, target, overwrite: false);
            _warn($"Preference file {_path} is damaged ({problem}); moved it to {target} and started from defaults");
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            _warn($"Preference file {_path} is damaged ({problem}); could not move it aside ({ex.Message}) and started from defaults");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            // Best effort: a stale temporary file is harmless and is replaced by the next save.
        }
    }
}
