using Sumweave.Desktop.Tests.Window;
using Sumweave.Engine.Platform;

namespace Sumweave.Desktop.Tests.Release;

/// <summary>
/// The release made once for a class of tests: tools/package.sh run into a temporary folder (three
/// publishes, about half a minute), and the linux-x64 tarball unpacked as a user would unpack it.
/// </summary>
public sealed class PackagedRelease : IDisposable
{
    static readonly TimeSpan PackTimeout = TimeSpan.FromMinutes(15);

    public PackagedRelease()
    {
        if (ReleaseTools.Missing != null) return;
        packing = Command.Run("bash", [Path.Combine(DesktopProgram.RepositoryFolder(), "tools", "package.sh"), Folder], PackTimeout);
        if (packing.ExitCode != 0) return;
        Directory.CreateDirectory(Unpacked);
        unpacking = Command.Run("tar", ["-xzf", Path.Combine(Folder, $"{Name("linux-x64")}.tar.gz"), "-C", Unpacked], TimeSpan.FromMinutes(2));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("sumweave-release-").FullName;
    readonly CommandResult? packing, unpacking;
    string Unpacked => Path.Combine(Folder, "unpacked");

    /// <summary>The unpacked linux-x64 release folder.</summary>
    public string Linux => Path.Combine(Unpacked, Name("linux-x64"));

    /// <summary>A release folder's name, e.g. sumweave-1.0.0-win-x64.</summary>
    public static string Name(string runtime) => $"sumweave-{BuildVersion.Of(typeof(LaunchOptions).Assembly)}-{runtime}";

    /// <summary>Fails the test with the script's output when packing or unpacking failed.</summary>
    public void AssertMade()
    {
        Assert.True(packing?.ExitCode == 0, $"tools/package.sh failed: {packing}");
        Assert.True(unpacking?.ExitCode == 0, $"the tarball did not unpack: {unpacking}");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
