using System.Diagnostics;

namespace Sumweave.Desktop.Tests.Release;

/// <summary>What a finished command printed (standard output, then standard error) and its exit code, null when it timed out.</summary>
internal sealed record CommandResult(int? ExitCode, string Output)
{
    public override string ToString() => $"exit code {ExitCode?.ToString() ?? "none (timed out)"}\n{Output}";
}

/// <summary>Runs a program to its end; an environment value of null removes that variable.</summary>
internal static class Command
{
    public static CommandResult Run(string file, IEnumerable<string> args, TimeSpan timeout, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(key); else start.Environment[key] = value;
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new CommandResult(null, stdout.Result + stderr.Result);
        }
        return new CommandResult(process.ExitCode, stdout.Result + stderr.Result);
    }
}
