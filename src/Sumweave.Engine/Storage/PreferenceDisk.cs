namespace Sumweave.Engine.Storage;

/// <summary>
/// The file operations the preference file store makes, one property each so that tests can make any
/// of them fail the way a real disk does (root reads every file, so a mode of 000 cannot be staged).
/// </summary>
internal sealed class PreferenceDisk
{
    /// <summary>Creates the temporary file of a save; it must not exist (a pipe there would block the open).</summary>
    public Func<string, Stream> OpenTemp { get; init; } = OpenNewPrivateFile;

    /// <summary>Reads a whole regular file.</summary>
    public Func<string, byte[]> Read { get; init; } = path => PrivateFiles.ReadAll(path, MaxFileBytes);

    // A preference file is a few kilobytes; anything far larger is not one.
    internal const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Renames a file or a folder; it never needs read access to what it moves.</summary>
    public Action<string, string> Move { get; init; } = Rename;

    /// <summary>Throws when the folder exists but its entries cannot be listed.</summary>
    public Action<string> ListFolder { get; init; } = List;

    /// <summary>The local time that names a damaged copy.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    private static Stream OpenNewPrivateFile(string path) => PrivateFiles.CreateNew(path);

    private static void Rename(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: false);
        }
    }

    private static void List(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        using var entries = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
        entries.MoveNext();
    }
}
