/*
 * Runs the program's --walk tour to its end in a real window, then checks what it left behind: the
 * exit code, the lines it printed and the CSV trace with a row for each frame. The steps are
 * looked for in any order.
 */
namespace Sumweave.Desktop.Tests.Window;

public sealed class WalkTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void AWalkFindsEveryButtonOfItsTourWinsTheLevelAndTracesEveryFrame()
    {
        var trace = Path.Combine(Path.GetTempPath(), $"sumweave-walk-{Guid.NewGuid():N}.csv");
        try
        {
            using var program = new DesktopProgram(["--walk", "--trace", trace, "--verbose"]);

            Assert.True(program.WaitForExit(Timeout) == 0, $"stdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
            Assert.DoesNotContain("walk: no button", program.Stderr);
            var lines = program.Stdout.Split('\n');
            Assert.Contains("Level won", lines);
            // The two spaces after the name keep "win" from matching a line that starts with a
            // longer word.
            foreach (var step in new[] { "main menu", "mode dialog", "Legend level", "pause", "resume", "win", "next level", "back to the menu" })
                Assert.Contains(lines, l => l.StartsWith(step + "  ") && l.Contains(" frames"));
            var rows = File.ReadAllLines(trace);
            Assert.Equal("frame,rested_ms,update_ms,draw_ms,flush_ms,gc_pause_ms,allocated_bytes,drawn", rows[0]);
            // Frame numbers must run 1, 2, 3 and on to the last row, so a lost, repeated or
            // swapped frame fails.
            Assert.Equal(Enumerable.Range(1, rows.Length - 1).Select(n => n.ToString()), rows.Skip(1).Select(r => r.Split(',')[0]));
            Assert.All(rows.Skip(1), r => Assert.Equal(8, r.Split(',').Length));
        }
        finally
        {
            File.Delete(trace);
        }
    }
}
