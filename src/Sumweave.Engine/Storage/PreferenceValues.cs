namespace Sumweave.Engine.Storage;

/// <summary>
/// The in-memory values shared by the store implementations; enforces the one-namespace, typed-value rule.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    /// <summary>The int values by key.</summary>
    public IReadOnlyDictionary<string, int> Ints => _ints;

    /// <summary>The string values by key.</summary>
    public IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>Returns the int under the key, or the default when absent or a string.</summary>
    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Returns the string under the key, or the default when absent or an int.</summary>
    public string? GetString(string key, string? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Stores an int; returns whether anything changed.</summary>
    public bool SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var removed = _strings.Remove(key);
        if (!removed && _ints.TryGetValue(key, out var old) && old == value)
        {
            return false;
        }
        _ints[key] = value;
        return true;
    }

    /// <summary>Stores a string; returns whether anything changed.</summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        var removed = _ints.Remove(key);
        if (!removed && _strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return false;
        }
        _strings[key] = value;
        return true;
    }

    /// <summary>Whether the key holds a value of either type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    /// <summary>Removes every value.</summary>
    public void Clear()
    {
        _ints.Clear();
        _strings.Clear();
    }
}
