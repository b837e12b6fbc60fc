using System.Globalization;
using Sumweave.Desktop.Window;
using System.Numerics;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

public class RealInputTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    // ALSA's null device: a sound device that works and plays nothing, so the audio path runs too.
    static string NullSoundConfig()
    {
        var path = Path.Combine(Path.GetTempPath(), "sumweave-alsa-null.conf");
        File.WriteAllText(path, "pcm.!default { type null }\n");
        return path;
    }

    [RealInputFact]
    public void DraggingTheTilesWithTheMouseSolvesTheTutorial() => SolveTheTutorial(540, 960);

    // A wide window shows the landscape canvas: the board in the middle, the tray on its right.
    [RealInputFact]
    public void DraggingTheTilesWithTheMouseSolvesTheTutorialInAWideWindow() => SolveTheTutorial(1280, 720);

    static void SolveTheTutorial(int width, int height)
    {
        var canvas = Engine.Platform.CanvasSize.ForWindow(width, height);
        var layout = BoardSceneLayout.Read(canvas);
        using var program = new DesktopProgram(["--verbose", "--size", $"{width}x{height}", "--scene", GameScene.Name],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = NullSoundConfig() });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        // The start-up scene hands over to the game scene, whose session logs this as it builds the board.
        Assert.True(program.WaitForLine("Gameplay", Timeout), $"the game scene did not start\nstdout:\n{program.Stdout}");

        var window = XdotoolCommand.WindowOf(program.Id, Timeout);
        var fit = Letterbox.Fit(width, height, canvas);
        foreach (var (tile, cell) in layout.Solution)
        {
            // the tile floats one unit (108 canvas px) above the pointer, so aim the pointer below the cell
            var from = fit.ToWindow(tile);
            var to = fit.ToWindow(cell + new Vector2(0, 108));
            var args = new List<string> { "mousemove", "--window", window, Num(from.X), Num(from.Y), "mousedown", "1", "sleep", "0.15" };
            for (int i = 1; i <= 6; i++)
            {
                var p = Vector2.Lerp(from, to, i / 6f);
                args.AddRange(["mousemove", "--window", window, Num(p.X), Num(p.Y), "sleep", "0.05"]);
            }
            args.AddRange(["sleep", "0.1", "mouseup", "1", "sleep", "0.6"]);
            Xdotool(Timeout, [.. args]);
        }

        Assert.True(program.WaitForLine("Level won", Timeout), $"the board was not won\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
    }

    [RealInputFact]
    public void ClickingTheDailyTileOpensTheCalendar() =>
        ClickDailyTile("mousedown", "1", "sleep", "0.1", "mouseup", "1");

    // xdotool's click presses and releases at once: both land between two frames.
    [RealInputFact]
    public void AQuickClickOnTheDailyTileOpensTheCalendar() => ClickDailyTile("click", "1");

    static void ClickDailyTile(params string[] click)
    {
        using var program = new DesktopProgram(["--verbose", "--size", "400x700", "--scene", MainMenuScene.Name],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = NullSoundConfig() });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        Assert.True(program.WaitForLine("Main Menu", Timeout));

        var window = XdotoolCommand.WindowOf(program.Id, Timeout);
        var daily = Letterbox.Fit(400, 700).ToWindow(new Vector2(300, 1110));
        Assert.DoesNotContain("Hide Banner", program.Stdout);
        Xdotool(Timeout, ["mousemove", "--window", window, Num(daily.X), Num(daily.Y), "sleep", "0.15", .. click]);

        // the calendar panel hides the banner as it opens
        Assert.True(program.WaitForLine("Hide Banner", Timeout), $"the calendar did not open\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
    }

    static string Num(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    static string Xdotool(TimeSpan timeout, params string[] args) => XdotoolCommand.Run(timeout, args);
}
