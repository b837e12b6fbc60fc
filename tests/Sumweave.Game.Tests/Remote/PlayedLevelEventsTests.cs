/*
 * Plays one level from start to win on a headless host and reads the resulting events back from
 * the data folder. The order matters: the remote file is written before the host exists, and the
 * start-up scene runs before the game scene because it creates the persistent object the events go
 * through.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Scenes;

namespace Sumweave.Game.Tests.Remote;

public sealed class PlayedLevelEventsTests : IDisposable
{
    /// <summary>
    /// A new Guid for each instance keeps runs from reading each other's events.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sumweave-played-tests", Guid.NewGuid().ToString("N"));

    public PlayedLevelEventsTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A failed clean-up, for example because a file is still open, must not turn a passed test
        // into a failure.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void PlayingALevelWritesItsStartAndEndToTheEventsFile()
    {
        File.WriteAllText(Path.Combine(folder, "remote_config.json"), "{\"Adsdelay\":25}");
        var host = new HeadlessHost(dataFolder: folder);
        BuildList.Register(host);
        host.LoadScene(0);   // the start-up scene makes the persistent plugin object
        host.Step(3);

        using var game = new GameSceneFixture(host, (PrefKeys.IsFirstTimePlay, 1), (PrefKeys.GameMode, 0), (PrefKeys.CurrentLvl, 2));
        host.RunFor(1.2f);
        game.Win();
        // The end event is sent only after the analytics delay, so the host runs a little past it.
        host.RunFor(GameManager.AnalyticsDelaySeconds + 0.2f);

        // The launch may write other events to the same file; the filter keeps only the mode
        // events, so the count of two is exact.
        var lines = File.ReadAllLines(Path.Combine(folder, LocalBackend.EventsFile)).Where(l => l.Contains("Mode_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        // The start reports the level's index, the end the index after the win has advanced it.
        Assert.Contains("\"name\":\"Mode_Progression\",\"parameters\":[{\"name\":\"STARTED\",\"type\":\"string\",\"value\":\"2\"}]", lines[0]);
        Assert.Contains("\"name\":\"Mode_Progression\",\"parameters\":[{\"name\":\"ENDED\",\"type\":\"string\",\"value\":\"3\"}]", lines[1]);
        Assert.Equal(25, Game.Ads.AdController.instance!.delayInSeconds);
    }
}
