namespace Sumweave.Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("", 540, 960, null)]
    [InlineData("--size 800x600", 800, 600, null)]
    [InlineData("--screenshot /tmp/a.png", 540, 960, "/tmp/a.png")]
    [InlineData("--screenshot /tmp/a.png --size 1080x1920", 1080, 1920, "/tmp/a.png")]
    public void GoodCommandLines(string line, int width, int height, string? screenshot)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions(width, height, screenshot) { SizeGiven = line.Contains("--size") }, options);
    }

    [Fact]
    public void SceneNamesTheFirstScene() =>
        Assert.Equal("GameScene", LaunchOptions.Parse(["--scene", "GameScene", "--size", "400x700"], out _)!.Scene);

    [Theory]
    [InlineData("--size")]
    [InlineData("--size 800")]
    [InlineData("--size 0x600")]
    [InlineData("--size axb")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--fullscreen")]
    public void BadCommandLinesSayWhatIsWrong(string line)
    {
        Assert.Null(LaunchOptions.Parse(Split(line), out var error));
        Assert.Contains(line.Split(' ')[0], error);
        Assert.Contains("usage", error);
    }

    [Fact]
    public void ARelativeScreenshotPathIsMadeFull() =>
        Assert.Equal(Path.GetFullPath("shot.png"), LaunchOptions.Parse(["--screenshot", "shot.png"], out _)!.Screenshot);

    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
