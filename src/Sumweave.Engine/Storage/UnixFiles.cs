using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Sumweave.Engine.Storage;

/// <summary>
/// The few Linux calls .NET does not offer: <c>open</c> with <c>O_NOFOLLOW</c> and <c>O_NONBLOCK</c> (a link is
/// refused, a pipe never blocks), <c>fchmod</c> (modes whatever the umask) and <c>statx</c> (what a path or an
/// open file is, and who owns it). The flag values are Linux's, on every architecture .NET runs on there.
/// </summary>
internal static class UnixFiles
{
    public const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Exclusive = 0x80, Truncate = 0x200, Append = 0x400;
    const int NonBlocking = 0x800, NoFollow = 0x20000, CloseOnExec = 0x80000;
    const int AtCurrentFolder = -100, AtEmptyPath = 0x1000, AtNoFollow = 0x100;
    const uint WantTypeModeOwner = 0x1 | 0x2 | 0x8; // STATX_TYPE | STATX_MODE | STATX_UID
    const int Eloop = 40, Enxio = 6, Enoent = 2, Eacces = 13, Eexist = 17;

    /// <summary>The file type bits of a mode, and the types this code tells apart.</summary>
    public const int TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000;

    /// <summary>Whether these calls are used: on Linux; elsewhere .NET's own file calls stand in.</summary>
    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Opens <paramref name="path"/>; a link is refused unless <paramref name="followLinks"/>. Throws an IOException naming the fault.</summary>
    public static SafeFileHandle Open(string path, int flags, bool followLinks = false)
    {
        int all = flags | NonBlocking | CloseOnExec | (followLinks ? 0 : NoFollow);
        int fd = open(path, all, 0x180); // rw-------
        if (fd < 0) throw Fault(path, Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Sets the mode of an open file, whatever the umask made it.</summary>
    public static void SetMode(SafeFileHandle file, int mode, string path)
    {
        if (fchmod((int)file.DangerousGetHandle(), mode) != 0) throw Fault(path, Marshal.GetLastPInvokeError());
    }

    /// <summary>The type and mode bits and the owner of an open file.</summary>
    public static (int mode, uint owner) Describe(SafeFileHandle file, string path) =>
        Stat((int)file.DangerousGetHandle(), "", AtEmptyPath, path);

    /// <summary>The type and mode bits and the owner of what is at <paramref name="path"/> itself (a link is not followed).</summary>
    public static (int mode, uint owner) DescribePath(string path) => Stat(AtCurrentFolder, path, AtNoFollow, path);

    /// <summary>The user this process runs as.</summary>
    public static uint User => geteuid();

    static (int, uint) Stat(int folder, string name, int flags, string path)
    {
        if (statx(folder, name, flags, WantTypeModeOwner, out var result) != 0) throw Fault(path, Marshal.GetLastPInvokeError());
        return (result.mode, result.uid);
    }

    static Exception Fault(string path, int errno) => errno switch
    {
        Eloop => new IOException($"{path} is a symbolic link; the game does not follow links in its files"),
        Enxio => new IOException($"{path} is a pipe or a device, not a file"),
        Enoent => new FileNotFoundException($"{path} does not exist", path),
        Eexist => new IOException($"{path} already exists"),
        Eacces => new UnauthorizedAccessException($"{path}: permission denied"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    // statx's own layout, the same on every architecture; only the fields read here are named.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct StatxResult
    {
        [FieldOffset(20)] public uint uid;
        [FieldOffset(28)] public ushort mode;
    }

    [DllImport("libc", SetLastError = true)] static extern int open(string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] static extern int fchmod(int fd, int mode);
    [DllImport("libc", SetLastError = true)] static extern int statx(int dirfd, string path, int flags, uint mask, out StatxResult result);
    [DllImport("libc")] static extern uint geteuid();
}
