/*
 * Drives the running program with key presses and window commands sent by xdotool, and never with
 * the mouse. Start returns only once the program has printed its ready line; the window is then
 * found by process id and its id passed to the later xdotool calls. xunit builds a new instance
 * for each test, so both launches of the placement test share one data folder while the tests
 * share none. That shared folder is what carries the saved placement from the first launch to the
 * second.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>The window driven by real X key presses (xdotool), without the mouse.</summary>
public sealed partial class RealKeyTests : IDisposable
{
    /// <summary>
    /// Bounds each wait on its own, not the test as a whole.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    readonly string dataFolder = Directory.CreateTempSubdirectory("sumweave-keys-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    DesktopProgram Start(params string[] args)
    {
        var program = new DesktopProgram(args, new Dictionary<string, string?> { ["SUMWEAVE_DATA_DIR"] = dataFolder });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        return program;
    }

    static string WindowOf(DesktopProgram program) => XdotoolCommand.WindowOf(program.Id, Timeout);

    [RealInputFact]
    public void TheLevelIsSolvedWithKeysOnly()
    {
        // Carried with Enter and Space, typed, moved with the arrows: the plan is played headless first.
        using var program = Start("--verbose", "--size", "540x960", "--scene", Sumweave.Game.Scenes.GameScene.Name);
        var window = WindowOf(program);
        // --sync returns once the window has the focus, so the first key of the plan is not sent
        // too early.
        Xdotool("windowfocus", "--sync", window);
        // Each step is one xdotool call that ends with its own sleep, so the next key waits for
        // it: a second after typed text, 0.35 s after a single key.
        foreach (var (command, arg) in BoardKeyPlan.Read())
            Xdotool(command, "--window", window, arg, "sleep", command == "type" ? "1" : "0.35");

        Assert.True(program.WaitForLine("Level won", Timeout), $"the board was not won\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
    }

    [RealInputFact]
    public void TheWindowComesBackWhereAndAsBigAsItWasLeftFittedToTheScreen()
    {
        var file = Path.Combine(dataFolder, WindowPlacement.FileName);
        using (var first = Start("--size", "600x900", "--scene", Sumweave.Game.Scenes.GameScene.Name))
        {
            Xdotool("windowmove", "--sync", WindowOf(first), "40", "30");
            // Waits while the first program still runs, so the second cannot start before the file
            // holds the new place. Only x is looked for here; y and the size are proved by the
            // second window.
            Assert.True(WaitFor(() => File.Exists(file) && File.ReadAllText(file).Contains("\"x\":40")), "the placement was not written");
        }

        // No --size this time: the size has to come from the saved file.
        using var second = Start("--scene", Sumweave.Game.Scenes.GameScene.Name);
        var (screenW, screenH) = Pair(Xdotool("getdisplaygeometry"), DisplayPattern());
        // The expected value is clamped as well, because the test display may be smaller than the
        // window: on a display 800 pixels high, the saved height of 900 cannot come back.
        var expected = new WindowPlacement(40, 30, 600, 900).ClampTo(0, 0, screenW, screenH);
        var geometry = Xdotool("getwindowgeometry", WindowOf(second));
        var at = Pair(geometry, PositionPattern());
        var size = Pair(geometry, SizePattern());
        Assert.Equal((expected.Width, expected.Height), size);
        Assert.Equal((expected.X, expected.Y), at);
    }

    static bool WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow + Timeout;
        while (!condition())
        {
            // Reached only after the condition has failed, so it is tested at least once.
            if (DateTime.UtcNow > until) return false;
            System.Threading.Thread.Sleep(100); // waiting on another process, not on game time
        }
        return true;
    }

    static (int, int) Pair(string text, Regex pattern)
    {
        var m = pattern.Match(text);
        Assert.True(m.Success, $"no match for {pattern} in: {text}");
        // Only the position pattern lets a minus sign through, as a window may lie left of or
        // above the screen's origin.
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^(\d+) (\d+)")] private static partial Regex DisplayPattern();
    [GeneratedRegex(@"Position: (-?\d+),(-?\d+)")] private static partial Regex PositionPattern();
    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")] private static partial Regex SizePattern();

    static string Xdotool(params string[] args) => XdotoolCommand.Run(Timeout, args);
}
