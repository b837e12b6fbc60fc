using Sumweave.Desktop.Window;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;

namespace Sumweave.Desktop.Tests;

public sealed class SceneChangeCollectorTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHeapIsCompactedOnceForEachSceneShown()
    {
        host.RegisterScenes(new SceneDefinition("Menu", () => new GameObject("menu")), new SceneDefinition("Game", () => new GameObject("board")));
        var collector = new SceneChangeCollector();
        host.LoadScene("Menu");

        int before = GC.CollectionCount(2);
        Assert.True(collector.AfterFrame());
        Assert.True(GC.CollectionCount(2) > before);
        host.Step(3);
        Assert.False(collector.AfterFrame());

        host.LoadScene("Game");
        Assert.True(collector.AfterFrame());
        Assert.False(collector.AfterFrame());
        // a replay loads the same scene anew: a new scene object, so a new collection
        host.LoadScene("Game");
        Assert.True(collector.AfterFrame());
    }
}
