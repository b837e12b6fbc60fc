using System.Diagnostics;
using System.Globalization;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// The program with its data folder on a disk that is full from the start: it says so, starts, plays and ends
/// cleanly. (A disk that fills in play is the log's and the store's own tests: the game's lines would first
/// fill the page the log already holds, so a real run meets the full disk only after minutes.)
/// </summary>
public sealed class FullDiskProgramTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [FullDiskWindowFact]
    public void TheGameStartsOnAFullDiskAndEndsCleanly()
    {
        using var disk = new FullDisk();
        using var program = new DesktopProgram([], new Dictionary<string, string?> { ["SUMWEAVE_DATA_DIR"] = disk.Folder });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstderr:\n{program.Stderr}");

        using (var kill = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();

        Assert.True(program.WaitForExit(Timeout) == 0, $"stderr:\n{program.Stderr}");
        Assert.Contains("the log file " + Path.Combine(disk.Folder, "sumweave.log") + " cannot be written", program.Stderr);
        Assert.Empty(Directory.GetFiles(disk.Folder, "crash-*.txt"));
    }
}
