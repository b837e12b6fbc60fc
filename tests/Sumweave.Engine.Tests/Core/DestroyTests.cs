/*
 * Checks when GameObject.Destroy takes effect, using a HeadlessHost that is stepped by hand.
 * Destroy only asks for the end; the object goes when the frame run by Step finishes. The tests
 * read the callbacks from the host by object name, so names must differ within a test.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("a");
        var d = obj.AddComponent<SelfDestroyer>();
        obj.AddComponent<Recorder>();

        host.Step();

        Assert.True(d.aliveInLateUpdate);
        Assert.False(obj.IsAlive());
        Assert.False(d.IsAlive());
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], host.Steps("a"));
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildrenAndDropsItFromTheScene()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.AddComponent<Recorder>();
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Recorder>();
        var grandchild = new GameObject("grandchild", child.transform);
        grandchild.AddComponent<Recorder>();
        host.Step();

        // Called between frames, so parent and grandchild both stay alive until the next Step
        // ends.
        GameObject.Destroy(parent);
        Assert.True(parent.IsAlive());
        Assert.True(grandchild.IsAlive());
        host.Step();

        foreach (var (obj, name) in new[] { (parent, "parent"), (child, "child"), (grandchild, "grandchild") })
        {
            Assert.False(obj.IsAlive());
            // Earlier entries come from the frames already run, so just the closing pair is
            // compared.
            Assert.Equal(["OnDisable", "OnDestroy"], host.Steps(name).TakeLast(2));
        }
        Assert.DoesNotContain(parent.transform, host.ActiveScene.Roots);
        // One more frame would show a second OnDestroy if the parent were still queued.
        host.Step();
        Assert.Equal(1, host.Steps("parent").Count(s => s == "OnDestroy"));
    }

    [Fact]
    public void AnObjectThatNeverWokeGetsNoOnDestroy()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("a");
        // Must come before AddComponent: on an active object the recorder would wake at once and
        // then be owed an OnDestroy.
        obj.SetActive(false);
        obj.AddComponent<Recorder>();

        GameObject.Destroy(obj);
        host.Step();

        Assert.False(obj.IsAlive());
        Assert.Empty(host.Steps("a"));
    }
}
