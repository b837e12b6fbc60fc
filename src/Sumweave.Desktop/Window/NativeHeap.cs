using System.Runtime.InteropServices;

namespace Sumweave.Desktop.Window;

/// <summary>
/// The C library's heap. What the graphics driver frees (compiling shaders for a scene's first frames
/// or for painted copies, a texture replaced) stays resident in glibc's heap unless it lies at the
/// heap's top: <c>malloc_trim</c> hands every free page in it back to the system (2 to 3 MiB after
/// start-up). It walks the whole heap, so it is asked for only where the process has grown.
/// </summary>
internal sealed partial class NativeHeap
{
    const long Growth = 1 << 20;

    static bool unavailable = !OperatingSystem.IsLinux();
    long residentAfterTrim;

    /// <summary>Gives the heap's free pages back; does nothing where the C library has no malloc_trim (not glibc).</summary>
    public void Trim()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            unavailable = true;
        }
        residentAfterTrim = ResidentMemory.Bytes();
    }

    /// <summary>Trims when the process holds a MiB more than after the last trim.</summary>
    public void TrimIfGrown()
    {
        if (!unavailable && ResidentMemory.Bytes() - residentAfterTrim >= Growth) Trim();
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
