using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sumweave.Desktop.Audio;

/// <summary>
/// Keeps ALSA's error lines off the console. Without a sound card, opening the audio device makes
/// libasound print two dozen lines to stderr before the game's own one-line warning; its error
/// handler is set to one that drops them.
/// </summary>
internal static unsafe partial class AlsaNoise
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(byte* file, int line, byte* function, int error, byte* format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Drop); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
