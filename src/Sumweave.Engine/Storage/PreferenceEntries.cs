namespace Sumweave.Engine.Storage;

/// <summary>Looks at a path without opening it.</summary>
internal static class PreferenceEntries
{
    /// <summary>What is at <paramref name="path"/>; throws when the folder above it cannot be searched.</summary>
    public static PreferenceEntry Inspect(string path, long maxBytes)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return PreferenceEntry.Missing;
        }
        if (attributes.HasFlag(FileAttributes.Directory))
        {
            return PreferenceEntry.Folder;
        }
        // Pipes and devices report a length of 0, so a length is what tells a file with contents.
        var length = new FileInfo(path).Length;
        return length == 0 ? PreferenceEntry.NoData : length > maxBytes ? PreferenceEntry.TooLarge : PreferenceEntry.File;
    }
}
