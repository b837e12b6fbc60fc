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

    public static long Bytes()
    {
        if (!OperatingSystem.IsLinux()) return Environment.WorkingSet;
        try
        {
            statm ??= File.OpenHandle("/proc/self/statm");
            int n = RandomAccess.Read(statm, buffer, 0);
            // "size resident shared ...", in pages.
            int i = 0;
            while (i < n && buffer[i] != ' ') i++;
            long pages = 0;
            for (i++; i < n && buffer[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + buffer[i] - '0';
            return pages * Environment.SystemPageSize;
        }
        catch (IOException)
        {
            return Environment.WorkingSet;
        }
    }
}
