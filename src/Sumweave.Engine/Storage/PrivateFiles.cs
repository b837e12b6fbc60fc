using System.Buffers;
using Microsoft.Win32.SafeHandles;

namespace Sumweave.Engine.Storage;

/// <summary>
/// The one way the game opens its own files. Writes never follow a link (a link planted at one of the game's
/// names makes the write fail rather than land in another file), a file that is created is made rw------- and a
/// folder rwx------ whatever the umask, and a pipe, socket or device is refused at once rather than waited on.
/// A read may go through a link (a player may keep a file elsewhere), but only to a regular file, and it is
/// bounded by the bytes actually read. Faults are IOException (or UnauthorizedAccessException) naming
/// the path. The checks that need the system's own calls are made on Linux; elsewhere .NET's file calls stand in.
/// </summary>
public static class PrivateFiles
{
    /// <summary>Opens a file to append to, creating it when missing (the log, the events).</summary>
    public static FileStream OpenAppend(string path) =>
        OpenWrite(path, UnixFiles.Create | UnixFiles.Append, FileMode.Append);

    /// <summary>Creates a file that must not exist yet (a temporary file, a crash report): nothing already there is written through.</summary>
    public static FileStream CreateNew(string path) =>
        OpenWrite(path, UnixFiles.Create | UnixFiles.Exclusive, FileMode.CreateNew);

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> atomically: a new temporary file beside it,
    /// flushed to disk and renamed over it, so a crash or a full disk leaves the old file whole.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        // Only a write that never finished leaves one; whatever it is (a link too) goes, never written through.
        if (File.Exists(temp) || IsLink(temp)) File.Delete(temp);
        try
        {
            using (var stream = CreateNew(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The whole of a regular file of at most <paramref name="maxBytes"/>; a larger one, a folder, pipe or device is refused.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var stream = OpenRead(path);
        var buffer = new MemoryStream();
        // Rented: start-up reads the whole level catalogue, and a new chunk per file came to 80 MB of garbage.
        var chunk = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) throw new FileTooLargeException(path, maxBytes);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        return buffer.ToArray();
    }

    static FileStream OpenRead(string path)
    {
        if (!UnixFiles.Available) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var handle = UnixFiles.Open(path, UnixFiles.ReadOnly, followLinks: true);
        return new FileStream(Regular(handle, path), FileAccess.Read, 1);
    }

    static FileStream OpenWrite(string path, int unixFlags, FileMode mode)
    {
        if (!UnixFiles.Available)
        {
            if (IsLink(path)) throw new IOException($"{path} is a symbolic link; the game does not follow links in its files");
            return new FileStream(path, DataFolder.PrivateFileOptions(mode, FileShare.Read));
        }
        var handle = Regular(UnixFiles.Open(path, UnixFiles.WriteOnly | unixFlags), path);
        UnixFiles.SetMode(handle, (int)DataFolder.PrivateFileMode, path);
        return new FileStream(handle, FileAccess.Write, 1);
    }

    // A pipe or device opened without blocking is closed again at once: only regular files are the game's.
    static SafeFileHandle Regular(SafeFileHandle handle, string path)
    {
        try
        {
            var (mode, _) = UnixFiles.Describe(handle, path);
            if ((mode & UnixFiles.TypeMask) == UnixFiles.Regular) return handle;
            throw new IOException((mode & UnixFiles.TypeMask) == UnixFiles.Folder ? $"{path} is a folder, not a file" : $"{path} is a pipe or a device, not a file");
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (FileFaults.IsIoFailure(e)) { }
    }
}
