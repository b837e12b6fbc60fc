/*
 * Runs the packaged release as a user would: installs it into a made-up home folder, validates
 * what was installed, starts the game, uninstalls it, and compares the home folder before and
 * after. The tests share one PackagedRelease, since packing is slow, but each has a scratch folder
 * of its own. Each calls AssertMade before it touches the release, because the fixture records a
 * failed packing instead of throwing. The win-x64 and osx-arm64 folders are only checked for their
 * files, not run.
 */
using Sumweave.Desktop.Tests.Window;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Release;

public sealed class ReleaseTests(PackagedRelease release) : IClassFixture<PackagedRelease>, IDisposable
{
    const string Id = "org.sumweave.Sumweave";
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no install sees the home
    /// folder of another; Dispose removes it.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("sumweave-install-").FullName;

    string Home => Path.Combine(scratch, "home");
    string Share => Path.Combine(Home, ".local", "share");

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    // The user's own environment, less anything that would send the install elsewhere.
    CommandResult RunAsUser(string program, params string[] args) =>
        Command.Run(program, args, Timeout, new Dictionary<string, string?> { ["HOME"] = Home, ["XDG_DATA_HOME"] = null });

    // Every file and folder under the home folder, so "left nothing behind" can be compared.
    string[] HomeTree() =>
        Directory.GetFileSystemEntries(Home, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(Home, path)).Order().ToArray();

    [ReleaseFact]
    public void TheReleaseInstallsForTheUserRunsWithItsOwnFontAndUninstallsLeavingNothing()
    {
        release.AssertMade();
        // This also creates the home folder itself, which HomeTree needs to exist, and gives it
        // something that the uninstall must leave alone.
        Directory.CreateDirectory(Path.Combine(Home, "Documents"));
        var before = HomeTree();

        var install = RunAsUser(Path.Combine(release.Linux, "install.sh"));
        Assert.True(install.ExitCode == 0, $"install.sh: {install}");

        var entry = Path.Combine(Share, "applications", $"{Id}.desktop");
        var validEntry = Command.Run("desktop-file-validate", [entry], Timeout);
        // The output must be empty as well, so a remark from the validator fails the test even
        // when its exit code is 0.
        Assert.True(validEntry is { ExitCode: 0, Output: "" }, $"desktop-file-validate: {validEntry}");
        var exec = File.ReadLines(entry).Single(line => line.StartsWith("Exec="));
        // The entry must hold the full path under this test's own home folder, so a path fixed
        // when the release was packed would not pass.
        Assert.Equal($"Exec=\"{Path.Combine(Home, ".local", "lib", "sumweave", "Sumweave.Desktop")}\"", exec);
        var validInfo = Command.Run("appstreamcli", ["validate", "--no-net", Path.Combine(Share, "metainfo", $"{Id}.metainfo.xml")], Timeout);
        Assert.True(validInfo.ExitCode == 0, $"appstreamcli validate: {validInfo}");
        foreach (int size in new[] { 48, 128, 256 })
        {
            // The size is read from the picture itself, so an icon put in the folder of another
            // size is caught.
            var icon = PngImage.Read(Path.Combine(Share, "icons", "hicolor", $"{size}x{size}", "apps", $"{Id}.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }

        // The installed command, on a machine whose fonts are hidden from the game; what it writes goes outside the home folder.
        var shot = Path.Combine(scratch, "shot.png");
        // The game's log and cache stay beside the home folder, not in it; otherwise they would
        // show up as leftovers in the last comparison.
        var data = Path.Combine(scratch, "data");
        var run = Command.Run(Path.Combine(Home, ".local", "bin", "sumweave"), ["--screenshot", shot, "--scene", MainMenuScene.Name], Timeout,
            new Dictionary<string, string?>
            {
                ["HOME"] = Home, ["SUMWEAVE_DATA_DIR"] = data, ["XDG_CACHE_HOME"] = Path.Combine(scratch, "cache"),
                ["SUMWEAVE_NO_SYSTEM_FONTS"] = "1",
            });
        Assert.True(run.ExitCode == 0, $"the installed game: {run}");
        Assert.Equal((540, 960), (PngImage.Read(shot).Width, PngImage.Read(shot).Height));
        var log = File.ReadAllText(Path.Combine(data, "sumweave.log"));
        // With system fonts off, the log would name the built-in font if the game had fallen back
        // to it, so its absence shows that the release's own font was found.
        Assert.DoesNotContain("built-in font", log);

        // The uninstall runs from the installed copy of the script, so it must work without the
        // unpacked release.
        var uninstall = RunAsUser(Path.Combine(Home, ".local", "lib", "sumweave", "install.sh"), "--uninstall");
        Assert.True(uninstall.ExitCode == 0, $"install.sh --uninstall: {uninstall}");
        Assert.Equal(before, HomeTree());
    }

    [ReleaseTheory]
    [InlineData(".local/bin/sumweave", "is in the way")]
    [InlineData(".local/share/metainfo", "nothing is left of it")]   // a file where a folder must be made: the install fails half-way
    public void AnInstallThatCannotFinishLeavesTheHomeFolderAsItWas(string blocker, string message)
    {
        release.AssertMade();
        var path = Path.Combine(Home, blocker);
        // Makes the home folder too. The parent folders made here, such as .local/share, are part
        // of the tree that a failed install must leave in place.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "the user's own");
        var before = HomeTree();

        var install = RunAsUser(Path.Combine(release.Linux, "install.sh"));

        // Exactly 1 is wanted: a script that hangs is killed after the timeout and has a null exit
        // code, which fails here too.
        Assert.True(install.ExitCode == 1, $"install.sh: {install}");
        Assert.Contains(message, install.Output);
        Assert.Equal(before, HomeTree());
        // HomeTree compares only names, so the content of the blocking file needs its own check.
        Assert.Equal("the user's own", File.ReadAllText(path));
    }

    [ReleaseTheory]
    [InlineData("win-x64", "Sumweave.Desktop.exe", "raylib.dll")]
    [InlineData("osx-arm64", "Sumweave.Desktop", "libraylib.dylib")]
    public void TheOtherSystemsGetTheProgramWithItsNativeLibraryContentAndFont(string runtime, string program, string raylib)
    {
        release.AssertMade();
        // These releases are read straight from the folder the script packed into; only the
        // linux-x64 one is unpacked from its archive.
        var folder = Path.Combine(release.Folder, PackagedRelease.Name(runtime));

        foreach (var file in new[] { program, "Sumweave.Desktop.dll", raylib, "content/levels/catalogue.json", "fonts/DejaVuSans-Bold.ttf", "fonts/LICENSE-DejaVu.txt" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is missing from {folder}");
    }
}
