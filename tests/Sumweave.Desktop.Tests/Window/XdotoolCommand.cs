using System.Diagnostics;
using System.Globalization;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>Runs xdotool (real X input and window queries) and returns what it printed; a failure fails the test.</summary>
internal static class XdotoolCommand
{
    public static string Run(TimeSpan timeout, params string[] args)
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

    /// <summary>The game's window of the process (every condition must hold: other test windows may be open).</summary>
    public static string WindowOf(int pid, TimeSpan timeout) =>
        Run(timeout, "search", "--all", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture),
            "--name", $"^{GameWindow.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
}
