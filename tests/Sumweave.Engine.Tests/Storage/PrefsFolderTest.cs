namespace Sumweave.Engine.Tests.Storage;

/// <summary>A throwaway folder for each test, deleted afterwards, and where the preference file goes in it.</summary>
public abstract class PrefsFolderTest : IDisposable
{
    protected static readonly DateTime FixedTime = new(2024, 5, 6, 7, 8, 9);

    protected readonly string _folder = Path.Combine(Path.GetTempPath(), "sumweave-tests", Guid.NewGuid().ToString("N"));

    protected readonly List<string> _warnings = [];

    protected PrefsFolderTest() => Directory.CreateDirectory(_folder);

    protected string PrefsPath => Path.Combine(_folder, "prefs.json");

    protected string TempPath => PrefsPath + ".tmp";

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
