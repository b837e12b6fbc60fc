using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sumweave.Desktop.Window;

/// <summary>
/// GLFW's functions inside the loaded raylib. Raylib keeps them out of its exports, so they are found in
/// the library's symbol table (an ELF file's, so Linux only). The file is read once, on another thread,
/// the first time any is asked for.
/// </summary>
internal static partial class RaylibSymbols
{
    public const string GetCurrentContext = "glfwGetCurrentContext";
    public const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    public const string WaitEventsTimeout = "glfwWaitEventsTimeout";
    public const string PostEmptyEvent = "glfwPostEmptyEvent";
    static readonly string[] Names = [GetCurrentContext, SetMouseButtonCallback, WaitEventsTimeout, PostEmptyEvent];

    static readonly Lazy<Task<(string? Why, Dictionary<string, IntPtr> Found)>> lookup = new(() => Task.Run(Find));

    /// <summary>Starts reading the table, so that a later <see cref="Get"/> need not wait for it.</summary>
    public static void Begin() => _ = lookup.Value;

    /// <summary>The addresses of <paramref name="names"/>; null when all were found, else why not.</summary>
    public static string? Get(out IntPtr[] addresses, params string[] names)
    {
        var (why, found) = lookup.Value.Result;
        addresses = new IntPtr[names.Length];
        if (why != null) return why;
        for (int i = 0; i < names.Length; i++)
            if (!found.TryGetValue(names[i], out addresses[i])) return $"raylib's symbol table has no {names[i]}";
        return null;
    }

    static (string?, Dictionary<string, IntPtr>) Find()
    {
        var addresses = new Dictionary<string, IntPtr>();
        if (!OperatingSystem.IsLinux()) return ("GLFW's functions are found on Linux only", addresses);
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var initWindow = NativeLibrary.GetExport(raylib, nameof(Raylib.InitWindow));
            if (dladdr(initWindow, out var info) == 0 || info.fileName == IntPtr.Zero) return ("raylib's library file was not found", addresses);
            var path = Marshal.PtrToStringUTF8(info.fileName)!;
            var found = ElfSymbols.Functions(path, [nameof(Raylib.InitWindow), .. Names]);
            if (!found.ContainsKey(nameof(Raylib.InitWindow))) return ($"{path} has no symbol table with GLFW's functions", addresses);
            // The table must be the loaded copy's: its InitWindow is where the loader put it.
            if (info.loadedAt + (nint)found[nameof(Raylib.InitWindow)] != initWindow) return ($"{path} is not the raylib that is loaded", addresses);
            foreach (var name in Names)
                if (found.TryGetValue(name, out var offset)) addresses[name] = info.loadedAt + (nint)offset;
            return (null, addresses);
        }
        // Whatever fails here, the window does without: never a reason to stop the game.
        catch (Exception e)
        {
            return (e.Message, addresses);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct LibraryInfo
    {
        public IntPtr fileName;
        public IntPtr loadedAt;
        public IntPtr symbolName;
        public IntPtr symbolAddress;
    }

    [LibraryImport("libc")]
    private static partial int dladdr(IntPtr address, out LibraryInfo info);
}
