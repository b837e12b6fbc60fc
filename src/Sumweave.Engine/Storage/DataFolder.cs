namespace Sumweave.Engine.Storage;

/// <summary>
/// Finds the folder where the game keeps its files (preferences, saves).
/// </summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string OverrideVariable = "SUMWEAVE_DATA_DIR";

    /// <summary>The mode of a new data folder on Unix: the player's own, rwx------.</summary>
    public const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The mode of a new file in it on Unix: rw-------.</summary>
    public const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Options to open a file for writing that, when the open creates it, is made with <see cref="PrivateFileMode"/> on Unix.</summary>
    public static FileStreamOptions PrivateFileOptions(FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = PrivateFileMode;
        }
        return options;
    }

    /// <summary>
    /// Returns the full path of the data folder, creating it if missing: <c>SUMWEAVE_DATA_DIR</c> when set and non-empty;
    /// otherwise on Windows and macOS the local application data folder + "Sumweave"; elsewhere
    /// <c>$XDG_DATA_HOME/sumweave</c>, falling back to <c>~/.local/share/sumweave</c>.
    /// </summary>
    public static string Resolve()
    {
        var folder = Path.GetFullPath(Choose());
        Create(folder);
        return folder;
    }

    /// <summary>Creates <paramref name="folder"/> if missing, on Unix the owner's only whatever the umask; the folders above it get the usual mode.</summary>
    public static void Create(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder));
        if (!string.IsNullOrEmpty(parent))
        {
            Directory.CreateDirectory(parent);
        }
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, PrivateFolderMode);
            File.SetUnixFileMode(folder, PrivateFolderMode);
        }
    }

    /// <summary>
    /// The folder to use for one session when <see cref="Resolve"/> fails: <c>sumweave-USER</c> in the temporary
    /// folder, created rwx------. One that is already there must be a real folder of this user that nobody else
    /// can write to (a shared temporary folder lets anyone make it first); otherwise this throws an IOException.
    /// </summary>
    public static string ResolveFallback() => ResolveFallback(Path.GetTempPath());

    /// <summary>The fallback folder under <paramref name="tempRoot"/>.</summary>
    internal static string ResolveFallback(string tempRoot)
    {
        var folder = Path.Combine(tempRoot, "sumweave-" + Environment.UserName);
        Create(folder);
        if (!UnixFiles.Available)
        {
            return folder;
        }
        var (mode, owner) = UnixFiles.DescribePath(folder);
        if ((mode & UnixFiles.TypeMask) != UnixFiles.Folder)
        {
            throw new IOException($"{folder} is not a folder");
        }
        if (owner != UnixFiles.User)
        {
            throw new IOException($"{folder} belongs to another user");
        }
        if ((mode & 0x12) != 0) // group or others may write
        {
            throw new IOException($"{folder} can be written by other users");
        }
        return folder;
    }

    private static string Choose()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(overridden))
        {
            return overridden;
        }
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(SpecialFolder(Environment.SpecialFolder.LocalApplicationData), "Sumweave");
        }
        // The XDG base directory rules say a relative value is invalid and must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "sumweave");
        }
        return Path.Combine(SpecialFolder(Environment.SpecialFolder.UserProfile), ".local", "share", "sumweave");
    }

    private static string SpecialFolder(Environment.SpecialFolder folder)
    {
        var path = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(path))
        {
            throw new InvalidOperationException(
                $"Cannot find the {folder} folder for the game's files; set {OverrideVariable} to choose one.");
        }
        return path;
    }
}
