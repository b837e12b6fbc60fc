using System.Text;
using Sumweave.Engine.Storage;

namespace Sumweave.Game.Platform.Backend;

/// <summary>Files of the back-end are the player's own, as the preference file is: created readable by the owner only.</summary>
public static class PrivateFile
{
    /// <summary>Appends text, creating the file when it does not exist.</summary>
    public static void Append(string path, string text) => Write(path, text, FileMode.Append);

    /// <summary>Writes a whole file, replacing any before it.</summary>
    public static void Write(string path, string text) => Write(path, text, FileMode.Create);

    static void Write(string path, string text, FileMode mode)
    {
        using var stream = new FileStream(path, DataFolder.PrivateFileOptions(mode, FileShare.Read));
        stream.Write(Encoding.UTF8.GetBytes(text));
    }
}
