namespace Sumweave.Engine.Storage;

/// <summary>
/// A persistent key-value store of 32-bit integers and strings ("player prefs").
/// </summary>
/// <remarks>
/// Keys are compared ordinally, so they are case-sensitive. All keys share one namespace and every
/// stored value has a type: setting an int on a key that holds a string (or the other way round)
/// replaces the value and its type. Reading a key as the other type behaves as if the key were
/// absent and returns the default.
/// </remarks>
public interface IPreferenceStore
{
    /// <summary>Returns the int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of either type.</summary>
    void SetInt(string key, int value);

    /// <summary>Returns the string stored under <paramref name="key"/>, or an empty string when absent or not a string.</summary>
    string GetString(string key);

    /// <summary>Returns the string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> (which may be null) when absent or not a string.</summary>
    string? GetString(string key, string? defaultValue);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of either type.</summary>
    void SetString(string key, string value);

    /// <summary>Whether any value (int or string) is stored under <paramref name="key"/>. Meant for tests and tools, not game logic.</summary>
    bool HasKey(string key);

    /// <summary>Writes the store to its backing storage, if it has one.</summary>
    void Flush();
}
