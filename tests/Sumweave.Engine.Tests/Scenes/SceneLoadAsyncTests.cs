/*
 * Follows SceneManager.LoadSceneAsync from request to switch: progress climbs to 0.9, waits there
 * for allowSceneActivation, and reaches 1 when the new scene takes over. Start gives each test a
 * host with Title loaded and Game registered as index 1. The load advances only as the host runs
 * frames, through Step or RunFor, so the tests choose when to look.
 */
using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Scenes;

public sealed class SceneLoadAsyncTests
{
    static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.RegisterScenes(
            new SceneDefinition("Title", () => new GameObject("titleThing").AddComponent<Recorder>()),
            new SceneDefinition("Game", () => new GameObject("gameThing").AddComponent<Recorder>()));
        host.LoadScene("Title");
        return host;
    }

    [Fact]
    public void ProgressHoldsAtNineTenthsUntilActivationIsAllowed()
    {
        using var host = Start();
        var title = host.FindAll("titleThing").Single();
        var op = SceneManager.LoadSceneAsync("Game")!;
        op.allowSceneActivation = false;

        var seen = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }

        // One frame moves progress off zero without finishing the load.
        Assert.True(seen[0] > 0f && seen[0] < 0.9f);
        // Equal to its own sorted copy means that progress never falls.
        Assert.Equal(seen.OrderBy(p => p), seen);
        // More than 250 of 300 frames at exactly 0.9 means the load got there in under 50 and then
        // held.
        Assert.True(seen.Count(p => p == 0.9f) > 250);
        Assert.False(op.isDone);
        Assert.True(title.IsAlive());
        Assert.Equal("Title", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        host.Step();

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.False(title.IsAlive());
        Assert.Single(host.FindAll("gameThing"));
    }

    [Fact]
    public void WithActivationAllowedTheSceneSwitchesOnceLoaded()
    {
        using var host = Start();
        var op = SceneManager.LoadSceneAsync(1)!;

        // The load takes longer than 0.2 seconds of host time but no more than about 0.4, so the
        // two runs fall either side of the switch.
        host.RunFor(0.2f);
        Assert.False(op.isDone);
        Assert.Equal("Title", SceneManager.GetActiveScene().name);

        host.RunFor(0.2f);
        Assert.True(op.isDone);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ACoroutineCanWaitForTheLoad()
    {
        using var host = Start();
        var loader = new GameObject("loader");
        // The switch destroys Title's objects, and a coroutine ends with its object; keeping the
        // loader lets it resume in Game.
        GameObject.DontDestroyOnLoad(loader);
        IEnumerator Load()
        {
            var op = SceneManager.LoadSceneAsync("Game")!;
            yield return op;
            Log.Info($"loader.loaded {SceneManager.GetActiveScene().name} {op.progress}");
        }

        loader.AddComponent<Recorder>().StartCoroutine(Load());
        host.RunFor(1f);

        var lines = host.Lines();
        Assert.Contains("loader.loaded Game 1", lines);
        // The coroutine resumes only after the new scene's objects have woken, so code after the
        // yield can use them.
        Assert.True(lines.IndexOf("gameThing.Awake") < lines.IndexOf("loader.loaded Game 1"));
    }
}
