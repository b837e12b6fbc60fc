using System.Security;
using System.Text.Encodings.Web;
using System.Text.Json;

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
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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
        var bytes = Serialize();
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

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("ints");
            foreach (var pair in _values.Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var pair in _values.Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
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

        var problem = Parse(bytes, _values);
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

    /// <summary>Reads the file contents into <paramref name="values"/>; returns what is wrong, or null when the file is good.</summary>
    private static string? Parse(byte[] bytes, PreferenceValues values)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            return $"not valid JSON: {ex.Message}";
        }

        using (document)
        {
            try
            {
                return ReadValues(document.RootElement, values);
            }
            catch (InvalidOperationException)
            {
                // Thrown when a key or string holds text that is not valid UTF-8 / UTF-16.
                return "it contains text that is not valid Unicode";
            }
        }
    }

    private static string? ReadValues(JsonElement root, PreferenceValues values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"the top level is {Describe(root)}, not an object";
        }
        if (!root.TryGetProperty("version", out var version))
        {
            return "\"version\" is missing";
        }
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != FormatVersion)
        {
            return $"\"version\" is {Snippet(version)}, expected {FormatVersion}";
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (root.TryGetProperty("ints", out var ints))
        {
            if (ints.ValueKind != JsonValueKind.Object)
            {
                return $"\"ints\" is {Describe(ints)}, not an object";
            }
            foreach (var entry in ints.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                {
                    return $"ints \"{entry.Name}\" is {Snippet(entry.Value)}, not a 32-bit integer";
                }
                if (!seen.Add(entry.Name))
                {
                    return $"key \"{entry.Name}\" appears more than once";
                }
                values.SetInt(entry.Name, value);
            }
        }
        if (root.TryGetProperty("strings", out var strings))
        {
            if (strings.ValueKind != JsonValueKind.Object)
            {
                return $"\"strings\" is {Describe(strings)}, not an object";
            }
            foreach (var entry in strings.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    return $"strings \"{entry.Name}\" is {Describe(entry.Value)}, not a string";
                }
                if (!seen.Add(entry.Name))
                {
                    return $"key \"{entry.Name}\" appears more than once";
                }
                values.SetString(entry.Name, entry.Value.GetString()!);
            }
        }
        return null;
    }

    private static string Snippet(JsonElement element)
    {
        var text = element.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "...";
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "missing",
    };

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
