using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

public class ProgramStartTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void WithoutADisplayItSaysSoAndExitsWithCode2()
    {
        using var program = new DesktopProgram([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, program.WaitForExit(Timeout));
        Assert.Equal(DisplayCheck.Message, program.Stderr.Trim());
    }

    [Theory]
    [InlineData("--size", "tiny")]
    [InlineData("--volume", "11")]
    public void ABadCommandLineIsRefusedBeforeAnyWindowOpens(string option, string value)
    {
        using var program = new DesktopProgram([option, value], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(64, program.WaitForExit(Timeout));
        Assert.Contains("usage", program.Stderr);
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
    public void APerfRunReportsTheFrameItsPartsAndMemoryThenExits0()
    {
        using var program = new DesktopProgram(["--perf", "20"]);

        Assert.True(program.WaitForExit(Timeout) == 0, $"stdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        var lines = program.Stdout.Split('\n');
        Assert.Contains(lines, l => l.StartsWith("perf: 20 frames at 540x960"));
        foreach (var part in new[] { "frame ", "update ", "draw calls ", "flush " })
            Assert.Contains(lines, l => l.StartsWith(part) && l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 4);
        Assert.Contains(lines, l => l.StartsWith("resident memory: "));
        Assert.Contains(lines, l => l.StartsWith("garbage collections while measuring: "));
        Assert.Contains(lines, l => l.StartsWith("start-up: "));
        // Without a sound card only the game's own warning may show, not the audio library's lines.
        Assert.DoesNotContain("ALSA lib", program.Stderr);
    }
}
