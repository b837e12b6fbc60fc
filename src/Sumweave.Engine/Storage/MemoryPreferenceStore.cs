namespace Sumweave.Engine.Storage;

/// <summary>
/// A preference store that lives only in memory; for tests. <see cref="Flush"/> does nothing.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues _values = new();

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values.SetInt(key, value);

    /// <inheritdoc/>
    public string GetString(string key) => _values.GetString(key, string.Empty)!;

    /// <inheritdoc/>
    public string? GetString(string key, string? defaultValue) => _values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => _values.SetString(key, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.HasKey(key);

    /// <summary>Does nothing: there is no backing storage.</summary>
    public void Flush()
    {
    }
}
