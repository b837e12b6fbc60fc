using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Scenes;

/// <summary>A scene built in parts after its first frame: one part a frame, in order, for the scene that asked.</summary>
public sealed class SceneLaterPartsTests : IDisposable
{
    readonly HeadlessHost host = new();
    GameObject? kept;
    bool secondThrows;

    public SceneLaterPartsTests()
    {
        host.RegisterScenes(
            new SceneDefinition("Title", () => new GameObject("picture"),
                () =>
                {
                    kept = new GameObject("kept");
                    GameObject.DontDestroyOnLoad(kept);
                },
                // Adds to an object an earlier part kept: it must wake all the same.
                () =>
                {
                    kept!.AddComponent<Recorder>();
                    if (secondThrows) throw new InvalidOperationException("no recorder");
                },
                () => new GameObject("third").AddComponent<Recorder>()),
            new SceneDefinition("Menu", () => new GameObject("menu")));
        host.RegisterFailureScene(_ => new GameObject("message"));
    }

    public void Dispose() => host.Dispose();

    List<string> Roots() => SceneManager.GetActiveScene().Roots.Select(root => root.name).ToList();

    [Fact]
    public void EachPartComesInAFrameOfItsOwnInOrderAndWakesWhatItAdded()
    {
        int mark = host.Mark();
        host.LoadScene(0);

        host.Step();
        Assert.Equal(["picture"], Roots());
        Assert.Contains(host.PersistentScene.Roots, root => root.name == "kept");
        Assert.Empty(host.Steps("kept", mark));
        // Parts still to come are work due: the next frame is not put off.
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("kept", mark));
        Assert.Empty(host.FindAll("third"));

        host.Step();
        Assert.Equal(["picture", "third"], Roots());
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("third", mark));
        host.Step(3);
        Assert.Single(host.FindAll("third"));
        Assert.Single(kept!.Components.OfType<Recorder>());
    }

    [Fact]
    public void LeavingTheSceneBeforeItsLastPartDropsTheRest()
    {
        int mark = host.Mark();
        host.LoadScene(0);

        // The frame that asks for the next scene still builds the first part; the load ends the scene at its end.
        host.LoadScene("Menu");
        host.Step(4);

        Assert.Equal(["menu"], Roots());
        Assert.Empty(host.Steps("kept", mark));
        Assert.Empty(host.Steps("third", mark));
        Assert.Empty(kept!.Components.OfType<Recorder>());
    }

    [Fact]
    public void APartThatFailsLeavesTheFailureSceneAndNoLaterPart()
    {
        secondThrows = true;
        int mark = host.Mark();
        host.LoadScene(0);

        host.Step(4);

        Assert.Equal(["message"], Roots());
        Assert.Empty(host.Steps("third", mark));
        Assert.Single(host.Errors());
    }
}
