using System.Text;
using Sumweave.Engine.Storage;

namespace Sumweave.Game.Platform.Backend;

/// <summary>Files of the back-end are the player's own, as the preference file is: created readable by the owner only.</summary>
public static class PrivateFile
{
    /// <summary>Appends text, creating the file when it does not exist.</summary>
    public static void Append(string path, string text)
    {
        using var stream = PrivateFiles.OpenAppend(path);
        stream.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Writes a new file; one already at the path is left alone and the write fails. A file that could not be written whole (a full disk) is removed again.</summary>
    public static void WriteNew(string path, string text)
    {
        var stream = PrivateFiles.CreateNew(path);
        try
        {
            using (stream) stream.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(path);
            throw;
        }
    }
}
