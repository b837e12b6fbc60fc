/*
 * Checks what is left in the data folder after the game is stopped by a signal. Start launches the
 * program on the folder shared by all launches of a test, Signal sends the signal through the kill
 * command, and Won reads the preference file once the process has ended. The tutorial test plays a
 * real win with key presses, stops the game, then starts it again to see that a later run keeps
 * the win too.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>A win is on disk however the game ends: a stop signal, or being killed outright a second later.</summary>
public sealed class KeptProgressTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    readonly string dataFolder = Directory.CreateTempSubdirectory("sumweave-kept-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    /// <summary>
    /// Returns only after the ready line, so a signal sent next meets a program that is already
    /// running.
    /// </summary>
    DesktopProgram Start(params string[] args)
    {
        var program = new DesktopProgram(args, new Dictionary<string, string?> { ["SUMWEAVE_DATA_DIR"] = dataFolder });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
        return program;
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void AStopSignalEndsTheGameThroughItsLoopWithCode0(string signal)
    {
        using var program = Start("--scene", Sumweave.Game.Scenes.MainMenuScene.Name);

        Signal(program.Id, signal);

        Assert.Equal(0, program.WaitForExit(Timeout));
        Assert.Contains($" Stopping on SIG{signal}\n", File.ReadAllText(Path.Combine(dataFolder, "sumweave.log")));
    }

    /// <summary>
    /// A process ended by a signal reports 128 plus the signal number, so SIGKILL (9) gives 137,
    /// while SIGTERM is handled and gives 0.
    /// </summary>
    [RealInputTheory]
    [InlineData("TERM", 0)]
    [InlineData("KILL", 137)]
    public void TheTutorialWinIsKeptWhenTheGameIsStoppedOrKilledRightAfterIt(string signal, int exitCode)
    {
        using (var program = Start("--verbose", "--scene", Sumweave.Game.Scenes.GameScene.Name))
        {
            var window = XdotoolCommand.WindowOf(program.Id, Timeout);
            // Keyboard focus must have arrived before the first key is sent; --sync makes xdotool
            // wait for it.
            XdotoolCommand.Run(Timeout, "windowfocus", "--sync", window);
            // The sleep runs inside the same xdotool call, so each step is given time to take
            // effect before the next: 1 s after typing, 0.35 s after other commands.
            foreach (var (command, arg) in BoardKeyPlan.Read())
                XdotoolCommand.Run(Timeout, command, "--window", window, arg, "sleep", command == "type" ? "1" : "0.35");
            Assert.True(program.WaitForLine("Level won", Timeout), $"the board was not won\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
            // Killed outright, the game gets no chance to save: the win must already be on disk a second later.
            if (signal == "KILL") System.Threading.Thread.Sleep(1000);
            Signal(program.Id, signal);
            Assert.Equal(exitCode, program.WaitForExit(Timeout));
        }
        Assert.Equal(1, Won());

        // A second start and stop could overwrite the file, so the win is read once more
        // afterwards.
        using (var again = Start())
        {
            Signal(again.Id, "TERM");
            Assert.Equal(0, again.WaitForExit(Timeout));
        }
        Assert.Equal(1, Won());
    }

    /// <summary>
    /// Gives null when the key is absent, which fails the comparison with 1 just as a stored 0
    /// does.
    /// </summary>
    int? Won()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataFolder, "prefs.json")));
        return prefs.RootElement.GetProperty("ints").TryGetProperty("IsFirstTimePlay", out var won) ? won.GetInt32() : null;
    }

    static void Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        // A nonzero code means the signal was not delivered, for instance because the game had
        // already ended.
        Assert.Equal(0, kill.ExitCode);
    }
}
