using System.Runtime.InteropServices;

namespace Sumweave.Engine.Tests.Support;

/// <summary>What the file tests stage on Linux: pipes, owners, the umask.</summary>
internal static class UnixStaging
{
    public static bool IsRoot => OperatingSystem.IsLinux() && geteuid() == 0;

    public static void MakeFifo(string path) => Assert.Equal(0, mkfifo(path, 0x180));

    public static void GiveTo(string path, int uid) => Assert.Equal(0, chown(path, uid, uid));

    /// <summary>Runs <paramref name="action"/> under <paramref name="mask"/>, then puts the umask back.</summary>
    public static void UnderUmask(int mask, Action action)
    {
        int before = umask(mask);
        try { action(); }
        finally { umask(before); }
    }

    /// <summary>
    /// Runs a file call that must answer at once; one that blocks (a pipe opened for reading waits for a writer)
    /// fails the test after a generous wait instead of hanging the run.
    /// </summary>
    public static Exception? Quickly(Action action)
    {
        var call = Task.Run(() => Record.Exception(action));
        Assert.True(call.Wait(TimeSpan.FromSeconds(20)), "the call blocked");
        return call.Result;
    }

    [DllImport("libc")] static extern uint geteuid();
    [DllImport("libc")] static extern int mkfifo(string path, int mode);
    [DllImport("libc")] static extern int chown(string path, int owner, int group);
    [DllImport("libc")] static extern int umask(int mask);
}

/// <summary>A test of the Linux file checks; skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the file checks are Linux's";
    }
}

/// <summary>A table of cases of the Linux file checks; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the file checks are Linux's";
    }
}

/// <summary>A test that stages files of another user or mounts a disk: needs root on Linux.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!UnixStaging.IsRoot) Skip = "needs root on Linux";
    }
}

/// <summary>A table of cases that stage files of another user or mount a disk: needs root on Linux.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!UnixStaging.IsRoot) Skip = "needs root on Linux";
    }
}
