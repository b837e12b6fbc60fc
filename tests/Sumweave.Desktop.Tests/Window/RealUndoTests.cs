/*
 * Drags tiles in the real window with xdotool and judges the result by the program's own "Level
 * won" line, so each test is arranged to be winnable only if the tile went where it should. Launch
 * waits for the game scene, BoardSceneLayout gives tile and cell positions on the canvas, and
 * Letterbox turns them into window pixels for Drag. The size given to Letterbox.Fit must stay
 * equal to the --size in Launch, or the presses land beside the tiles.
 */
using System.Globalization;
using System.Numerics;
using Sumweave.Desktop.Window;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

public class RealUndoTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [RealInputFact]
    public void ADragTakenBackWithCtrlZLeavesTheBoardAsBefore()
    {
        var layout = BoardSceneLayout.Read();
        var ((tile1, cell1), (tile2, cell2)) = (layout.Solution[0], layout.Solution[1]);
        using var program = Launch([]);
        var window = XdotoolCommand.WindowOf(program.Id, Timeout);
        var fit = Letterbox.Fit(540, 960);

        // The first tile into the second cell: the tutorial keeps the second tile locked, so unless Ctrl+Z
        // brings the first tile home, the moves below cannot solve the board.
        Drag(window, fit.ToWindow(tile1), fit.ToWindow(cell2 + new Vector2(0, 108)));
        // One xdotool call holds Ctrl down around the z, with pauses so the presses do not fall
        // together. The last 0.6 s gives the tile time to get home before the next drag reaches
        // for it.
        XdotoolCommand.Run(Timeout, "keydown", "--window", window, "ctrl", "sleep", "0.1", "key", "--window", window, "z",
            "sleep", "0.1", "keyup", "--window", window, "ctrl", "sleep", "0.6");
        // Starts from the first tile's original place, so it finds the tile there only if the undo
        // worked.
        Drag(window, fit.ToWindow(tile1), fit.ToWindow(cell1 + new Vector2(0, 108)));
        Drag(window, fit.ToWindow(tile2), fit.ToWindow(cell2 + new Vector2(0, 108)));

        Assert.True(program.WaitForLine("Level won", Timeout), $"the board was not won\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
    }

    [RealInputFact]
    public void ATilePlacedBeforeSigtermIsThereAtTheNextLaunch()
    {
        // The layout is read for a finished tutorial and the preferences below say the same;
        // change both together, or the positions may not match the board shown.
        var layout = BoardSceneLayout.Read(tutorialDone: true);
        var data = Directory.CreateTempSubdirectory("sumweave-resume-test-").FullName;
        try
        {
            // Has to be written before the first launch, which reads its data from this folder.
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"version\":1,\"ints\":{\"IsFirstTimePlay\":1},\"strings\":{}}\n");
            var environment = new Dictionary<string, string?> { ["SUMWEAVE_DATA_DIR"] = data };
            var fit = Letterbox.Fit(540, 960);
            using (var first = Launch(environment))
            {
                var (tile, cell) = layout.Solution[0];
                Drag(XdotoolCommand.WindowOf(first.Id, Timeout), fit.ToWindow(tile), fit.ToWindow(cell + new Vector2(0, 108)));
                // Drag has already waited 0.6 s after the release, so the tile has had time to
                // settle before the signal.
                Signal(first.Id, "TERM");
                // Only the exit within the time limit is checked, not its code. It also keeps the
                // two launches from using the folder at once.
                Assert.NotNull(first.WaitForExit(Timeout));
            }
            // Only the other cells are filled now: the board is won only if the first tile came back in its cell.
            using var again = Launch(environment);
            var window = XdotoolCommand.WindowOf(again.Id, Timeout);
            foreach (var (tile, cell) in layout.Solution.Skip(1)) Drag(window, fit.ToWindow(tile), fit.ToWindow(cell + new Vector2(0, 108)));
            Assert.True(again.WaitForLine("Level won", Timeout), $"the board was not won\nstdout:\n{again.Stdout}\nstderr:\n{again.Stderr}");
        }
        finally
        {
            // The second program is disposed at the end of the try block, before its data folder
            // is deleted here.
            Directory.Delete(data, recursive: true);
        }
    }

    static DesktopProgram Launch(Dictionary<string, string?> environment)
    {
        var program = new DesktopProgram(["--verbose", "--size", "540x960", "--scene", GameScene.Name], environment);
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        // Ready alone is not enough: a drag sent before the game scene runs would be lost.
        Assert.True(program.WaitForLine("Gameplay", Timeout), $"the game scene did not start\nstdout:\n{program.Stdout}");
        return program;
    }

    static void Signal(int pid, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)])!;
        // Exit code 0 means the signal was sent, not that the program has ended; the caller waits
        // for that.
        Assert.True(kill.WaitForExit(Timeout) && kill.ExitCode == 0, $"kill -{signal} {pid} failed");
    }

    /// <summary>A drag as a hand makes it: press, a few moves, release, then time for the glide.</summary>
    static void Drag(string window, Vector2 from, Vector2 to)
    {
        // The whole drag is one argument list for one xdotool run, so the pauses are not stretched
        // by starting a process for every move.
        var args = new List<string> { "mousemove", "--window", window, Num(from.X), Num(from.Y), "mousedown", "1", "sleep", "0.15" };
        for (int i = 1; i <= 6; i++)
        {
            // Step 3 is halfway and step 6 is exactly the target, so the button is released there.
            var p = Vector2.Lerp(from, to, i / 6f);
            args.AddRange(["mousemove", "--window", window, Num(p.X), Num(p.Y), "sleep", "0.05"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", "1", "sleep", "0.6"]);
        XdotoolCommand.Run(Timeout, [.. args]);
    }

    /// <summary>
    /// Drops the fraction, since xdotool is given whole pixels: 270.9 becomes 270.
    /// </summary>
    static string Num(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);
}
