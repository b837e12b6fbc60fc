/*
 * Runs the event log and the crash reporter in turn against a path that is already a symbolic link
 * to another file. Both cases end by reading the link's target, which must still hold its first
 * text.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Tests.Puzzle.Levels;

namespace Sumweave.Game.Tests.Platform;

/// <summary>A link planted at a file the back-end writes: the write fails quietly and the link's target is left as it was.</summary>
public sealed class BackendFileLinkTests
{
    [Theory]
    [InlineData("events")]
    [InlineData("crash report")]
    public void AWriteNeverLandsInTheTargetOfALink(string writer)
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var target = folder.Write("someone-elses.txt", "theirs");
        using var host = new HeadlessHost(dataFolder: folder.path);
        // The crash name must equal the one CrashReporter builds, from the host clock's second and
        // the process id, or the link would not be in its way.
        var name = writer == "events" ? LocalBackend.EventsFile : $"crash-{host.Clock.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.txt";
        File.CreateSymbolicLink(Path.Combine(folder.path, name), target);

        if (writer == "events")
        {
            var log = new EventLog(Path.Combine(folder.path, name));
            log.Send("Mode_Progression");
            log.Send("Mode_Progression");
            // Two sends fail but only one warning is logged.
            Assert.Single(host.Logger.Lines, l => l.text.StartsWith("Analytics events could not be written", StringComparison.Ordinal));
        }
        else
        {
            Assert.Null(CrashReporter.Write(folder.path, new InvalidOperationException("boom")));
        }

        Assert.Equal("theirs", File.ReadAllText(target));
    }
}
