/*
 * Covers replacing one scene with another: when the old objects go, what is kept, and what a bad
 * request does. SceneManager.LoadScene only asks for the load, which happens at the end of the
 * next stepped frame, while host.LoadScene has carried it out by the time it returns. Recorder
 * components log each life-cycle call, and a mark taken from the host limits a check to the calls
 * made after it.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    /// <summary>A host with Title (a thing with a child, and a kept manager) and Game (one thing), Title loaded and run a frame.</summary>
    static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.RegisterScenes(
            new SceneDefinition("Title", () =>
            {
                var thing = new GameObject("titleThing");
                thing.AddComponent<Recorder>();
                new GameObject("titleChild", thing.transform).AddComponent<Recorder>();
                var manager = new GameObject("manager");
                manager.AddComponent<Recorder>();
                new GameObject("managerChild", manager.transform).AddComponent<Recorder>();
                // Called on the root after its child is attached, so the whole tree moves to the
                // persistent scene.
                GameObject.DontDestroyOnLoad(manager);
            }),
            new SceneDefinition("Game", () => new GameObject("gameThing").AddComponent<Recorder>()));
        host.LoadScene(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// Single also checks uniqueness: it throws when no object, or more than one, has the name.
    /// </summary>
    static GameObject Find(HeadlessHost host, string name) => host.FindAll(name).Single();

    [Theory]
    [InlineData("index")]
    [InlineData("name")]
    public void LoadingReplacesTheSceneAtTheEndOfTheFrame(string by)
    {
        using var host = Start();
        var title = Find(host, "titleThing");
        var titleChild = Find(host, "titleChild");

        int mark = host.Mark();
        if (by == "index") SceneManager.LoadScene(1);
        else SceneManager.LoadScene("Game");
        // Asking for the load destroys nothing yet; the frame in progress can still use the old
        // scene.
        Assert.True(title.IsAlive());
        host.Step();

        // The old scene gets its full last frame before it is disabled and destroyed.
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], host.Steps("titleThing", mark));
        Assert.False(title.IsAlive());
        Assert.False(titleChild.IsAlive());
        // The new objects wake in the same frame, but it is already over for updates, so Start
        // waits for the next one.
        Assert.Equal(["Awake", "OnEnable"], host.Steps("gameThing", mark));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(["gameThing"], SceneManager.GetActiveScene().Roots.Select(r => r.name));
    }

    [Fact]
    public void ObjectsKeptOnLoadSurviveWithTheirChildrenAndKeepUpdating()
    {
        using var host = Start();
        // Looked up before the reload, because building Title again makes a second manager and
        // Single would then throw.
        var manager = Find(host, "manager");

        host.LoadScene("Game");
        int mark = host.Mark();
        host.LoadScene("Title");
        host.Step();

        // Title's first build gives the first three steps, so the kept child was woken and started
        // as usual.
        Assert.Equal(["Awake", "OnEnable", "Start"], host.Steps("managerChild").Take(3));
        Assert.True(manager.IsAlive());
        Assert.True(manager.transform.GetChild(0).gameObject.IsAlive());
        Assert.DoesNotContain("OnDestroy", host.Steps("manager"));
        Assert.DoesNotContain("OnDestroy", host.Steps("managerChild"));
        Assert.Contains("Update", host.Steps("managerChild", mark));
        Assert.Same(host.PersistentScene, manager.scene);
    }

    [Fact]
    public void AnUnknownSceneLogsAnErrorAndChangesNothing()
    {
        using var host = Start();
        var title = Find(host, "titleThing");

        SceneManager.LoadScene("Nowhere");
        SceneManager.LoadScene(7);
        var op = SceneManager.LoadSceneAsync("Nowhere");
        // Thirty frames leave time for a load wrongly begun, even an asynchronous one, to show
        // itself.
        host.Step(30);

        Assert.Null(op);
        // One error comes from LoadScene and one from LoadSceneAsync, which also returns null; the
        // bad index 7 is logged separately.
        Assert.Equal(2, host.Errors().Count(e => e.Contains("Nowhere")));
        Assert.Contains(host.Errors(), e => e.Contains("7"));
        Assert.Equal("Title", SceneManager.GetActiveScene().name);
        Assert.True(title.IsAlive());
        Assert.DoesNotContain("OnDestroy", host.Steps("titleThing"));
    }

    [Fact]
    public void ObjectsMadeByTestCodeBeforeAnyLoadGoWithTheFirstLoad()
    {
        using var host = new HeadlessHost();
        host.RegisterScenes(new SceneDefinition("Only", () => { }));
        var loose = new GameObject("loose");

        host.LoadScene("Only");

        // No Step is needed: the object belonged to the scene that was active before any load, and
        // that scene is replaced within host.LoadScene.
        Assert.False(loose.IsAlive());
    }
}
