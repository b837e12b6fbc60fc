/*
 * Checks how the program starts and ends from outside, by its exit code, its output and its log
 * file. Each test launches its own process through DesktopProgram; most take DISPLAY away, so they
 * run without a screen, and the two marked WindowFact open a real window. Exit codes tell the
 * outcomes apart: 0 for a normal end, 2 for no display and 64 for a refused command line.
 */
using System.Diagnostics;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

public class ProgramStartTests
{
    /// <summary>
    /// Limits each wait on its own, not the whole test. A program still running at the limit is
    /// killed and WaitForExit gives null, so a hang fails the exit code comparison.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void WithoutADisplayItSaysSoAndExitsWithCode2()
    {
        // A null value removes the variable from the child's environment; otherwise it would
        // inherit the display of the machine running the tests.
        using var program = new DesktopProgram([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, program.WaitForExit(Timeout));
        Assert.Equal(DisplayCheck.Message, program.Stderr.Trim());
    }

    [Theory]
    [InlineData("--size", "tiny")]
    [InlineData("--volume", "11")]
    [InlineData("--perf", "2147483647")]
    [InlineData("--scene", "NoSuchScene")]
    public void ABadCommandLineIsRefusedBeforeAnyWindowOpens(string option, string value)
    {
        using var program = new DesktopProgram([option, value], new Dictionary<string, string?> { ["DISPLAY"] = null });

        // Code 64 rather than the 2 of a missing display shows that the arguments are judged
        // first.
        Assert.Equal(64, program.WaitForExit(Timeout));
        Assert.Contains("usage", program.Stderr);
    }

    /// <summary>
    /// Reading these would not finish: a FIFO blocks until someone writes to it, and the two
    /// devices never reach an end. The refusal therefore has to come before the content is read.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    public void ALevelThatIsNoFileIsRefusedAtOnceWithCode64(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("sumweave-level-").FullName;
        var path = Path.Combine(folder, "level.json");
        try
        {
            if (what == "fifo") Assert.Equal(0, Process.Start("mkfifo", [path]).WaitForExitOrKill());
            else File.CreateSymbolicLink(path, what["link to ".Length..]);

            using var program = new DesktopProgram(["--level", path], new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(64, program.WaitForExit(Timeout));
            Assert.Contains("pipe or a device", program.Stderr);
        }
        finally
        {
            // The program is declared inside the try block, so it is disposed before its level
            // file is deleted here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void HelpListsTheOptionsAndExits0WithoutADisplay()
    {
        using var program = new DesktopProgram(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, program.WaitForExit(Timeout));
        Assert.Contains("--perf FRAMES", program.Stdout);
        Assert.Contains("--size WIDTHxHEIGHT", program.Stdout);
    }

    [WindowFact]
    public void ALaunchPrintsOnlyReadyAndTheLogsInformationGoesToItsFile()
    {
        using var program = new DesktopProgram(["--scene", Sumweave.Game.Scenes.MainMenuScene.Name]);
        Assert.True(program.WaitForLine("ready", Timeout), $"stderr:\n{program.Stderr}");
        var log = Path.Combine(program.DataFolder, "sumweave.log");
        // When this deadline passes, the loop simply ends; the last assertion on the log then
        // reports the missing line.
        var until = DateTime.UtcNow + Timeout;
        // The menu logs its information line once it starts, a frame or two after the first picture.
        while (!File.ReadAllText(log).Contains(" Main Menu\n") && DateTime.UtcNow < until) System.Threading.Thread.Sleep(50);
        using (var kill = Process.Start("kill", ["-TERM", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

        Assert.Equal(0, program.WaitForExit(Timeout));
        // The whole of standard output is compared, so any extra line printed during the launch
        // fails the test.
        Assert.Equal("ready", program.Stdout.Trim());
        Assert.DoesNotContain("Defaul Device Json Settings", program.Stderr);
        Assert.Contains(" Main Menu\n", File.ReadAllText(log));
    }

    [WindowFact]
    public void APerfRunReportsTheFrameItsPartsAndMemoryThenExits0()
    {
        using var program = new DesktopProgram(["--perf", "20"]);

        Assert.True(program.WaitForExit(Timeout) == 0, $"stdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        var lines = program.Stdout.Split('\n');
        Assert.Contains(lines, l => l.StartsWith("perf: 20 frames at 540x960"));
        // Counts words, label included, so at least four are needed: "frame" must be followed by
        // three more, "draw calls" by two.
        foreach (var part in new[] { "frame ", "update ", "draw calls ", "flush " })
            Assert.Contains(lines, l => l.StartsWith(part) && l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 4);
        Assert.Contains(lines, l => l.StartsWith("resident memory: "));
        Assert.Contains(lines, l => l.StartsWith("garbage collections while measuring: "));
        Assert.Contains(lines, l => l.StartsWith("start-up: "));
        // Without a sound card only the game's own warning may show, not the audio library's lines.
        Assert.DoesNotContain("ALSA lib", program.Stderr);
    }
}

/// <summary>
/// Disposes the process it is called on, so the caller can use nothing but the returned exit code.
/// That suits a helper started and awaited in a single expression.
/// </summary>
static class ProcessExit
{
    /// <summary>Waits for a short helper command (mkfifo) and gives its exit code.</summary>
    public static int WaitForExitOrKill(this Process process)
    {
        using (process)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill();
            return process.ExitCode;
        }
    }
}
