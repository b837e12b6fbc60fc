using System.Security;

namespace Sumweave.Engine.Storage;

/// <summary>The failures of file operations that the stores report and survive.</summary>
internal static class FileFaults
{
    public static bool IsIoFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;

    /// <summary>Deletes a file (or a pipe, or a link) if it is there; never throws.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            // Best effort: what stays is replaced or reported by the next save.
        }
    }
}
