/*
 * Drives SceneChangeCollector as a window loop would: AfterFrame follows each load or step, then
 * AtRest is offered a length of rest and tells whether it collected. A new scene object makes one
 * collection due, and it stays due until a rest is long enough.
 */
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
    public void TheHeapIsCompactedOnceForEachSceneShownAtItsFirstLongEnoughRest()
    {
        host.RegisterScenes(new SceneDefinition("Menu", () => new GameObject("menu")), new SceneDefinition("Game", () => new GameObject("board")));
        var collector = new SceneChangeCollector();
        // No scene has been shown yet, so even a long rest has nothing to collect for.
        Assert.False(collector.AtRest(1));
        host.LoadScene("Menu");
        collector.AfterFrame();

        // A rest shorter than the collection could take is left alone.
        Assert.False(collector.AtRest(SceneChangeCollector.RestNeeded / 2));
        // Generation 2 is counted because only a full collection raises that number; the short
        // rest above must not have used up the one that is due.
        int before = GC.CollectionCount(2);
        Assert.True(collector.AtRest(SceneChangeCollector.RestNeeded));
        Assert.True(GC.CollectionCount(2) > before);
        // More frames of the same scene do not make another collection due.
        host.Step(3);
        collector.AfterFrame();
        Assert.False(collector.AtRest(1));

        host.LoadScene("Game");
        collector.AfterFrame();
        Assert.True(collector.AtRest(1));
        Assert.False(collector.AtRest(1));
        // a replay loads the same scene anew: a new scene object, so a new collection
        host.LoadScene("Game");
        collector.AfterFrame();
        Assert.True(collector.AtRest(1));
    }
}
