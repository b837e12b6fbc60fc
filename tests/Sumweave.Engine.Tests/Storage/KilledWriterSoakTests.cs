using System.Diagnostics;
using Sumweave.Engine.Storage;
using Sumweave.PrefsWriter;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>
/// A writer process saving in a loop is killed at random moments, 200 times in all: every file it leaves must
/// load without a warning, hold one whole save, and hold at least the last save it reported done.
/// </summary>
public sealed class KilledWriterSoakTests : PrefsFolderTest
{
    private const int Lanes = 4;
    private const int KillsPerLane = 50;

    [Fact]
    public async Task AKilledWriterNeverLeavesATornOrUnloadableFile()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane)));
        var kills = await Task.WhenAll(lanes);
        Assert.Equal(Lanes * KillsPerLane, kills.Sum());
    }

    private async Task<int> RunLane(int lane)
    {
        var path = Path.Combine(_folder, $"lane-{lane}", "prefs.json");
        var random = new Random(9000 + lane);
        var acknowledged = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // Kill somewhere in the save after the chosen one: 0 is the first save after start-up.
            var after = random.Next(0, 12);
            var (found, reported, errors) = await KillWriterAfter(path, after);
            Assert.True(found >= acknowledged, $"lane {lane}, kill {kill}: the writer found save {found}, but {acknowledged} was done");
            Assert.True(errors.Length == 0, $"lane {lane}, kill {kill}: the writer warned: {errors}");
            acknowledged = reported;

            var warnings = new List<string>();
            var store = new FilePreferenceStore(path, warnings.Add);
            Assert.Empty(warnings);
            var whole = SoakValues.WholeSave(store);
            Assert.True(whole != null, $"lane {lane}, kill {kill}: a torn save");
            Assert.True(whole >= acknowledged, $"lane {lane}, kill {kill}: save {whole} on disk, but {acknowledged} was done");
            acknowledged = whole.Value;
        }
        return KillsPerLane;
    }

    /// <summary>Starts the writer, waits for it to report <paramref name="after"/> more saves, and kills it at once.</summary>
    private static async Task<(int found, int reported, string errors)> KillWriterAfter(string path, int after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sumweave.PrefsWriter.dll"));
        start.ArgumentList.Add(path);
        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        var found = -1;
        var reported = -1;
        try
        {
            found = ParseLine(await writer.StandardOutput.ReadLineAsync(), "ready");
            reported = found;
            while (reported < found + after)
            {
                reported = ParseLine(await writer.StandardOutput.ReadLineAsync(), "saved");
            }
        }
        finally
        {
            writer.Kill();
            await writer.WaitForExitAsync();
        }
        return (found, reported, (await errors).Trim());
    }

    private static int ParseLine(string? line, string word)
    {
        Assert.True(line != null && line.StartsWith(word + " "), $"the writer said \"{line}\", expected \"{word} N\"");
        return int.Parse(line[(word.Length + 1)..]);
    }
}
