using Microsoft.Win32.SafeHandles;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The process's resident memory. On Linux read from /proc/self/statm through a handle kept open and a
/// kept buffer, so the on-screen readout can ask often without making garbage.
/// </summary>
internal static class ResidentMemory
{
    static readonly byte[] buffer = new byte[128];
    static SafeFileHandle? statm;

    public static long Bytes() => Read().Resident;

    /// <summary>Resident bytes, and how many of them are pages of files (mostly shared libraries; 0 when unknown).</summary>
    public static (long Resident, long FileBacked) Read()
    {
        if (!OperatingSystem.IsLinux()) return (Environment.WorkingSet, 0);
        try
        {
            statm ??= File.OpenHandle("/proc/self/statm");
            int n = RandomAccess.Read(statm, buffer, 0);
            // "size resident shared ...", in pages.
            int i = 0;
            Number(n, ref i);
            long resident = Number(n, ref i), shared = Number(n, ref i);
            return (resident * Environment.SystemPageSize, shared * Environment.SystemPageSize);
        }
        catch (IOException)
        {
            return (Environment.WorkingSet, 0);
        }
    }

    static long Number(int length, ref int i)
    {
        while (i < length && buffer[i] == ' ') i++;
        long value = 0;
        for (; i < length && buffer[i] is >= (byte)'0' and <= (byte)'9'; i++) value = value * 10 + buffer[i] - '0';
        return value;
    }
}
