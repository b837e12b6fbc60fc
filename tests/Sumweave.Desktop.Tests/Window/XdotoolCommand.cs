using System.Diagnostics;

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
}
