/*
 * Runs the script through bash with a program that is missing and with one that exits at once, and
 * expects a failure that names the cause.
 */
using Sumweave.Desktop.Tests.Release;
using Sumweave.Desktop.Tests.Window;

namespace Sumweave.Desktop.Tests;

/// <summary>bench/startup.sh times real launches; a launch that never gets going must fail it, not be timed.</summary>
public sealed class StartupScriptTests
{
    [Theory]
    [InlineData("/does/not/exist", "/does/not/exist is not a program that can be run")]
    [InlineData("/bin/false", "launch 1 of /bin/false ended (exit code 1) without printing \"ready\"")]
    public void AProgramThatDoesNotStartFailsTheMeasurement(string program, string message)
    {
        var script = Path.Combine(DesktopProgram.RepositoryFolder(), "bench", "startup.sh");

        var run = Command.Run("bash", [script, program, "3"], TimeSpan.FromMinutes(1));

        // A script that hangs is killed after a minute and has a null exit code, so it fails here.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.Output);
        // No result may be printed for launches that never became ready.
        Assert.DoesNotContain("median", run.Output);
    }
}
