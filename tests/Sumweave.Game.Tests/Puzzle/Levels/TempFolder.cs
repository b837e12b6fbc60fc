/*
 * Creates a randomly named folder on construction, so that tests do not share files, and deletes
 * it with its contents on Dispose.
 */
namespace Sumweave.Game.Tests.Puzzle.Levels;

/// <summary>A throwaway folder of level files, deleted when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public string path { get; } = Path.Combine(Path.GetTempPath(), "sumweave-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(path);

    public string Write(string relativePath, string text)
    {
        var full = Path.Combine(path, relativePath);
        // The relative path may hold subfolders, as in medium/medium-004.json, which WriteAllText
        // would not create.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted, perhaps because a file is still open, must not fail the
        // test.
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
