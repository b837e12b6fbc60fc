/*
 * Checks how LaunchOptions.Parse turns command-line words into launch options. A good line must
 * give options and a null error, a bad one null options and a message that names the fault. Split
 * makes the argument array from a short test line, while tests that need a real path put it in the
 * array themselves. Level tests read files shipped beside the test binaries or write a temporary
 * one and delete it afterwards. FirstCode, made once from a shipped level, feeds both level code
 * tests.
 */
using Sumweave.Game.Puzzle.Levels;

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
        // Compares the options as a whole, so the expected value has to carry SizeGiven too. It
        // separates a size the user typed from the default: an empty line gives 540 x 960 with
        // SizeGiven false.
        Assert.Equal(new LaunchOptions(width, height, screenshot) { SizeGiven = line.Contains("--size") }, options);
    }

    [Theory]
    [InlineData("--walk", null, true)]
    [InlineData("--trace /tmp/frames.csv", "/tmp/frames.csv", false)]
    [InlineData("--walk --trace /tmp/frames.csv --size 400x700", "/tmp/frames.csv", true)]
    public void TraceAndWalk(string line, string? trace, bool walk)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.Equal((trace, walk), (options!.Trace, options.Walk));
    }

    [Fact]
    public void SceneNamesTheFirstScene() =>
        Assert.Equal("GameScene", LaunchOptions.Parse(["--scene", "GameScene", "--size", "400x700"], out _)!.Scene);

    /// <summary>
    /// A level without a scene opens GameScene, but a scene named on the command line wins. The
    /// empty case adds no arguments at all, because Split drops empty entries.
    /// </summary>
    [Theory]
    [InlineData("", "GameScene")]
    [InlineData("--scene MainMenu", "MainMenu")]
    public void ALevelFileIsReadAndPlaysInTheGameScene(string scene, string first)
    {
        var options = LaunchOptions.Parse([.. Split(scene), "--level", ShippedLevel("expert/expert-175.json")], out var error);

        Assert.Null(error);
        Assert.Equal(("expert-175", 13), (options!.Level!.name, options.Level.Tray.Count));
        Assert.Equal(first, options.Scene);
    }

    /// <summary>
    /// The three cases fail at different stages: a token the level format doesn't know, JSON that
    /// breaks off, and a file that isn't there. Rows and tokens are counted from one, so in "3 * ?4
    /// = 12" the "*" is token 2 of row 1.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", \"rows\": [\"3 * ?4 = 12\"], \"tray\": [\"4\"] }", "row 1, token 2 (\"*\"): unknown token")]
    [InlineData("{ \"name\": \"x\", \"rows\": [", "not valid JSON")]
    [InlineData(null, "cannot read the file")]
    public void ABadLevelFileIsNamedWithItsFault(string? json, string fault)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sumweave-bad-{Guid.NewGuid():N}.json");
        // Null leaves the path without a file, which is the unreadable case. File.Delete below
        // accepts a missing file, so the cleanup holds for it as well.
        if (json != null) File.WriteAllText(path, json);
        try
        {
            Assert.Null(LaunchOptions.Parse(["--level", path], out var error));
            Assert.StartsWith($"{path}: ", error);
            Assert.Contains(fault, error);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A level with several solutions still loads; the count comes back as a warning and not as an
    /// error. With tiles 1 and 2, "?1 + ?2 = 3" holds as 1 + 2 and as 2 + 1, hence 2 arrangements.
    /// "?1 + 2 = 3" takes just the 1, and the tile left over in the tray earns no warning.
    /// </summary>
    [Theory]
    [InlineData("[\"?1 + ?2 = 3\"], \"tray\": [\"1\", \"2\"]", "2 arrangements of the tray's tiles make every equation hold; a level needs exactly one")]
    [InlineData("[\"?1 + 2 = 3\"], \"tray\": [\"1\", \"2\"]", null)]
    public void ALevelWithoutExactlyOneSolutionIsPlayedWithTheLevelToolsWarning(string rowsAndTray, string? warning)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sumweave-level-{Guid.NewGuid():N}.json");
        // Doubled braces are literal ones in an interpolated string; rowsAndTray supplies the rows
        // array and the tray property after it.
        File.WriteAllText(path, $"{{ \"name\": \"x\", \"rows\": {rowsAndTray} }}");
        try
        {
            var options = LaunchOptions.Parse(["--level", path], out var error);

            Assert.Null(error);
            Assert.NotNull(options!.Level);
            Assert.Equal(warning == null ? null : $"{path}: {warning}", options.LevelWarning);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Derived from the shipped level and not written out, so the tests follow LevelCode.Of if the
    /// encoding changes. The level file must be in the output folder, or the tests that use this
    /// field fail as it is initialised.
    /// </summary>
    static readonly string FirstCode = LevelCode.Of(LevelFile.Load(ShippedLevel("easy/easy-001.json")));

    [Fact]
    public void ALevelCodeIsReadAndPlaysInTheGameScene()
    {
        var options = LaunchOptions.Parse(["--code", FirstCode], out var error);

        Assert.Null(error);
        Assert.Equal(("easy-001", "GameScene"), (options!.Level!.name, options.Scene));
    }

    [Theory]
    [InlineData(true, "damaged or cut short")]
    [InlineData(false, "not a Sumweave level code")]
    public void ABadLevelCodeIsRefusedWithWhatIsWrong(bool cutShort, string fault)
    {
        // Without its last two characters the text is still recognised as a level code, so the
        // message speaks of damage. A level's name has no such form and gets the other message.
        Assert.Null(LaunchOptions.Parse(["--code", cutShort ? FirstCode[..^2] : "easy-001"], out var error));
        Assert.StartsWith("level code: ", error);
        Assert.Contains(fault, error);
    }

    /// <summary>
    /// Resolved from the test binaries' folder, so the result doesn't depend on the working
    /// directory of the test run.
    /// </summary>
    static string ShippedLevel(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name);

    [Theory]
    [InlineData("--level")]
    [InlineData("--trace")]
    [InlineData("--code")]
    [InlineData("--size")]
    [InlineData("--size 800")]
    [InlineData("--size 0x600")]
    [InlineData("--size axb")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--fullscreen")]
    [InlineData("-v")]
    [InlineData("--icons")]
    public void BadCommandLinesSayWhatIsWrong(string line)
    {
        Assert.Null(LaunchOptions.Parse(Split(line), out var error));
        // The message must repeat the option itself, the first word of the line: for "--size 800"
        // that is "--size".
        Assert.Contains(line.Split(' ')[0], error);
        Assert.Contains("usage", error);
    }

    /// <summary>
    /// Help doesn't end the parsing: in the last case the frame count given before it is kept.
    /// Without --perf the count is null, not zero.
    /// </summary>
    [Theory]
    [InlineData("--perf 600", 600, false)]
    [InlineData("--help", null, true)]
    [InlineData("-h", null, true)]
    [InlineData("--size 720x1280 --perf 5 --help", 5, true)]
    public void PerfAndHelp(string line, int? perfFrames, bool help)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.Equal((perfFrames, help), (options!.PerfFrames, options.ShowHelp));
    }

    /// <summary>
    /// Case matters in the short form: -V asks for the version, while -v is among the refused lines
    /// above.
    /// </summary>
    [Theory]
    [InlineData("--version", true, null)]
    [InlineData("-V", true, null)]
    [InlineData("--icons /tmp/icons", false, "/tmp/icons")]
    public void VersionAndIcons(string line, bool version, string? icons)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.Equal((version, icons), (options!.ShowVersion, options.IconsFolder));
    }

    /// <summary>
    /// Both ends of the pattern are anchored, so a suffix after the third number fails the test.
    /// </summary>
    [Fact]
    public void TheVersionIsThePlainVersionOfTheBuild() => Assert.Matches(@"^Sumweave \d+\.\d+\.\d+$", LaunchOptions.Version);

    /// <summary>
    /// Covers both ends of the --perf range: 0 lies just below it, and 2147483647 fits an int but
    /// exceeds 108000. The "-5" must be read as the option's value, not as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--size 10x", "'10x'", "--size")]
    [InlineData("--size 0x600", "'0x600'", "--size")]
    [InlineData("--perf ten", "'ten'", "--perf")]
    [InlineData("--perf 0", "'0'", "--perf")]
    [InlineData("--perf -5", "'-5'", "--perf")]
    [InlineData("--perf", "needs a value", "--perf")]
    [InlineData("--perf 2147483647", "1 to 108000", "--perf")]
    [InlineData("--scene NoSuchScene", "the scenes are StartUp, MainMenu, GameScene", "--scene")]
    public void ABadValueIsNamedWithItsOption(string line, string named, string option)
    {
        Assert.Null(LaunchOptions.Parse(Split(line), out var error));
        Assert.Contains(named, error);
        Assert.Contains(option, error);
    }

    [Fact]
    public void TheHelpNamesEveryOption()
    {
        foreach (var option in new[] { "--size", "--screenshot", "--perf", "--level", "--code", "--icons", "--version", "-V", "--help", "-h", "F3" })
            Assert.Contains(option, LaunchOptions.Help);
    }

    [Fact]
    public void ARelativeScreenshotPathIsMadeFull() =>
        Assert.Equal(Path.GetFullPath("shot.png"), LaunchOptions.Parse(["--screenshot", "shot.png"], out _)!.Screenshot);

    /// <summary>
    /// RemoveEmptyEntries turns "" into an empty array, a start without arguments; a plain split
    /// would pass one empty argument. There is no quoting, so a value with a space in it can't go
    /// through here.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
