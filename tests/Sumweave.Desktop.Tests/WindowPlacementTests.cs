/*
 * Covers a window placement's way to disk and back, and its fitting to a monitor. Load hands
 * problems to a callback, here the warnings list, so the tests can tell a damaged file (null and
 * one warning) from a missing one (null and silence).
 */
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sumweave-placement-").FullName;
    readonly List<string> warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PathOf(string name = WindowPlacement.FileName) => Path.Combine(folder, name);

    [Fact]
    public void ASavedPlacementReadsBackAndNoTemporaryFileStays()
    {
        new WindowPlacement(120, 80, 600, 900).Save(PathOf(), warnings.Add);
        Assert.Equal(new WindowPlacement(120, 80, 600, 900), WindowPlacement.Load(PathOf(), warnings.Add));
        // The folder's whole listing is compared, so any leftover beside the saved file fails.
        Assert.Equal([WindowPlacement.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The last two cases are valid JSON: a width of 0 and a bare null must be refused as well, not
    /// only text that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 600")]
    [InlineData("{ \"x\": \"left\", \"y\": 2, \"width\": 600, \"height\": 900 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 0, \"height\": 900 }")]
    [InlineData("null")]
    public void ADamagedFileIsIgnoredWithAWarning(string text)
    {
        File.WriteAllText(PathOf(), text);
        Assert.Null(WindowPlacement.Load(PathOf(), warnings.Add));
        Assert.Single(warnings);
        Assert.Contains(PathOf(), warnings[0]);
    }

    [Fact]
    public void NoFileIsTheFirstLaunch()
    {
        Assert.Null(WindowPlacement.Load(PathOf(), warnings.Add));
        Assert.Empty(warnings);
    }

    [Theory]
    // placement x, y, w, h -> on a 1920 x 1080 monitor at (0, 0)
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]       // fits: unchanged
    [InlineData(1700, 50, 540, 960, 1380, 50, 540, 960)]     // partly off the right edge: moved in
    [InlineData(-300, -40, 540, 960, 0, 0, 540, 960)]        // off the top left
    [InlineData(0, 0, 1200, 2000, 0, 0, 1200, 1080)]         // taller than the monitor: shrunk
    [InlineData(10, 10, 100, 100, 10, 10, 270, 480)]         // below the window's minimum: grown
    [InlineData(5000, 3000, 540, 960, 1380, 120, 540, 960)]  // a monitor that is gone
    public void APlacementIsFittedToTheMonitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // A window past the right edge is moved to 1920 - 540 = 1380, and one past the bottom to
        // 1080 - 960 = 120. A size is brought between the minimum of 270 x 480 and the monitor's.
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), new WindowPlacement(x, y, w, h).ClampTo(0, 0, 1920, 1080));
    }

    [Fact]
    public void ASecondMonitorKeepsItsOwnOrigin()
    {
        // The limits count from the monitor's own left edge: 1800 is raised to 1920, not to 0, and
        // 1920 + 540 = 2460 is well inside its right edge at 4480.
        Assert.Equal(new WindowPlacement(1920, 100, 540, 960), new WindowPlacement(1800, 100, 540, 960).ClampTo(1920, 0, 2560, 1440));
    }
}
