using System.Diagnostics;
using System.Globalization;
using Sumweave.Desktop.Window;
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
    public void ClickingPlayWithTheMouseLogsTheLine()
    {
        var layout = StartSceneLayout.Read();
        using var program = new DesktopProgram(["--size", "540x960"], new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = NullSoundConfig() });
        Assert.True(program.WaitForLine("ready", Timeout), $"no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");

        var window = Xdotool(Timeout, "search", "--sync", "--onlyvisible", "--pid", program.Id.ToString(CultureInfo.InvariantCulture),
            "--name", $"^{GameWindow.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        var at = Letterbox.Fit(540, 960).ToWindow(layout.PlayCentre);
        // the button is held for a few frames: raylib only sees the button state once a frame
        Xdotool(Timeout, "mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.15", "mouseup", "1");

        Assert.True(program.WaitForLine(StartScene.PlayLine, Timeout), $"no click line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
    }

    static string Xdotool(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        return output.Result;
    }
}
