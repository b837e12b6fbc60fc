/*
 * Saves a placement with a symbolic link waiting at the final name, at the temporary name, or at
 * neither, and checks that the link's target keeps its text.
 */
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

/// <summary>window.json is the player's own file, and a link planted in its place or its temporary file's place leads nowhere.</summary>
public sealed class WindowPlacementFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sumweave-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData("window.json")]
    [InlineData("window.json.tmp")]
    public void TheFileIsPrivateAndALinkIsReplacedNotWrittenThrough(string? link)
    {
        // Elsewhere the test passes without checking anything, as Unix file modes are not
        // available on every platform.
        if (!OperatingSystem.IsLinux()) return;
        var target = Path.Combine(folder, "someone-elses.txt");
        File.WriteAllText(target, "theirs");
        if (link != null) File.CreateSymbolicLink(Path.Combine(folder, link), target);
        var path = Path.Combine(folder, WindowPlacement.FileName);
        var warnings = new List<string>();

        new WindowPlacement(40, 30, 600, 900).Save(path, warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal("theirs", File.ReadAllText(target));
        // Compared for equality, so any right for group or others fails, as would a missing owner
        // right.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(new WindowPlacement(40, 30, 600, 900), WindowPlacement.Load(path, warnings.Add));
    }
}
