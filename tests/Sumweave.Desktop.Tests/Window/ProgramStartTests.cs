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
}
