/*
 * Launches the desktop program on a data folder whose files were spoiled beforehand. Cases pairs
 * each kind of damage with a target, Stage puts that damage on disk, and the test then waits for
 * the ready line, sends SIGTERM and expects exit code 0. Staging has to come before the launch,
 * because the program is pointed at the folder through SUMWEAVE_DATA_DIR. xUnit builds a new
 * instance per case, so no case sees another's folder, and Dispose removes it afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// Every file of the data folder replaced by something it should never be: each start still reaches "ready",
/// ends 0 on SIGTERM and keeps the progress in the preference file. Every file but the preferences gets the
/// same kind at once (one launch per kind), and the preference file gets each kind on its own.
/// </summary>
public sealed class DataFileProbeTests : IDisposable
{
    static readonly TimeSpan Ready = TimeSpan.FromSeconds(20);
    static readonly string[] Others =
    [
        "window.json", "font-path.txt", "ad-network.json", "backend.json", "device.json",
        "remote_config.json", "analytics_events.jsonl", "engine_analytics.jsonl", "sumweave.log",
    ];
    static readonly string[] Kinds = ["malformed", "wrong types", "huge", "50 MB", "invalid UTF-8", "folder", "fifo", "link to /dev/zero"];
    /// <summary>
    /// Total_Lvl 41 is the value the test looks for again after the program has ended, so the two
    /// must change together.
    /// </summary>
    const string Progress = """{"version":1,"ints":{"IsFirstTimePlay":1,"Total_Lvl":41},"strings":{}}""";

    readonly string dataFolder = Directory.CreateTempSubdirectory("sumweave-probe-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds)
        {
            cases.Add("prefs.json", kind);
            cases.Add("every other file", kind);
        }
        return cases;
    }

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void AStartReachesReadyAndKeepsTheProgress(string file, string kind)
    {
        // Elsewhere the case passes without launching anything: the FIFO and the /dev/zero link
        // need Linux.
        if (!OperatingSystem.IsLinux()) return;
        if (file == "prefs.json") Stage(Path.Combine(dataFolder, file), kind);
        else File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), Progress);
        // When prefs.json is the target, the list is empty and it is the only file staged.
        foreach (var other in file == "prefs.json" ? [] : Others) Stage(Path.Combine(dataFolder, other), kind);

        using (var program = new DesktopProgram(["--scene", Sumweave.Game.Scenes.MainMenuScene.Name], new Dictionary<string, string?> { ["SUMWEAVE_DATA_DIR"] = dataFolder }))
        {
            Assert.True(program.WaitForLine("ready", Ready), $"{file} as {kind}: no ready line\nstdout:\n{program.Stdout}\nstderr:\n{program.Stderr}");
            using (var kill = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
            Assert.True(program.WaitForExit(Ready) == 0, $"{file} as {kind}: did not end cleanly\nstderr:\n{program.Stderr}");
        }

        // A spoiled preference file held no progress to compare, so a ready line and a clean end
        // are the whole test for it.
        if (file == "prefs.json") return;
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataFolder, "prefs.json")));
        Assert.Equal(41, prefs.RootElement.GetProperty("ints").GetProperty("Total_Lvl").GetInt32());
    }

    /// <summary>
    /// A kind without its own label falls to the default and becomes a link to /dev/zero, so a new
    /// entry in Kinds needs its own case here.
    /// </summary>
    static void Stage(string path, string kind)
    {
        switch (kind)
        {
            case "malformed": File.WriteAllText(path, "{\"version\": 1, \"ints\": {"); break;
            case "wrong types": File.WriteAllText(path, "{\"version\":\"one\",\"ints\":[1,2],\"x\":\"a\",\"y\":true,\"fillRate\":\"all\",\"Adsdelay\":{}}"); break;
            // Tests nesting depth more than size: 100,000 arrays are opened and none is closed.
            case "huge": File.WriteAllText(path, new string('[', 100_000)); break;
            case "50 MB":
                using (var big = File.Create(path))
                {
                    var block = new byte[1024 * 1024];
                    // Spaces are legal JSON whitespace, so a parser can read through all 50 blocks
                    // of 1 MiB without meeting a value.
                    Array.Fill(block, (byte)' ');
                    for (int i = 0; i < 50; i++) big.Write(block);
                }
                break;
            case "invalid UTF-8": File.WriteAllBytes(path, [0x7B, 0x22, 0xC3, 0x28, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D]); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
    }
}
