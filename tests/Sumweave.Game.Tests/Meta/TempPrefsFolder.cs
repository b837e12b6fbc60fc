/*
 * Gives a test its own folder, so tests running side by side never share a file, and deletes it on
 * Dispose.
 */
using Sumweave.Engine.Storage;

namespace Sumweave.Game.Tests.Meta;

/// <summary>A preference file in a fresh temporary folder, reopened once per simulated launch.</summary>
public sealed class TempPrefsFolder : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sumweave-game-tests", Guid.NewGuid().ToString("N"));

    public TempPrefsFolder() => Directory.CreateDirectory(folder);

    public string PrefsPath => Path.Combine(folder, "prefs.json");

    public List<string> Warnings { get; } = [];

    public FilePreferenceStore Open() => new(PrefsPath, Warnings.Add);

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException stays behind without failing
        // the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
