/*
 * Checks a scene defined with two build callbacks, where the second runs one frame after the
 * first. Host builds that scene with a chosen part throwing and registers a failure scene.
 * LoadScene runs the first part and the scene's first frame, and the next Step builds the second
 * part and wakes it. A throw in either part must end in the failure scene alone.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Scenes;

/// <summary>A scene's second part: built as its first part is, at the start of the scene's second frame.</summary>
public sealed class SceneSecondPartTests
{
    public enum Throws { Neither, FirstPart, SecondPart }

    static HeadlessHost Host(Throws throws)
    {
        var host = new HeadlessHost();
        host.RegisterScenes(new SceneDefinition("Title", () =>
        {
            new GameObject("picture").AddComponent<Recorder>();
            if (throws == Throws.FirstPart) throw new InvalidOperationException("no picture");
        }, () =>
        {
            // Set after AddComponent, yet Awake must see it: waking is held back until the whole
            // part has been built.
            new GameObject("plugin").AddComponent<Recorder>().setting = 7;
            var kept = new GameObject("kept");
            kept.AddComponent<Recorder>();
            GameObject.DontDestroyOnLoad(kept);
            // Thrown last, so this part's objects already exist and have to be cleared away
            // unwoken.
            if (throws == Throws.SecondPart) throw new InvalidOperationException("no plugin");
        }));
        host.RegisterFailureScene(_ => new GameObject("message"));
        return host;
    }

    [Fact]
    public void TheSecondPartComesInTheSecondFrameWokenAsABuildIs()
    {
        using var host = Host(Throws.Neither);
        int mark = host.Mark();

        host.LoadScene(0);
        Assert.Equal(["picture"], SceneManager.GetActiveScene().Roots.Select(root => root.name));
        // The second part is work due: the frame after the first is not put off.
        Assert.Equal(host.Clock.unscaledTime, host.NextFrameDue());
        host.Step();

        Assert.Equal(["picture", "plugin"], SceneManager.GetActiveScene().Roots.Select(root => root.name));
        // settingInAwake holds what Awake saw; 7 proves that it ran after the callback had set the
        // value.
        Assert.Equal(7, host.FindAll("plugin").Single().GetComponent<Recorder>()!.settingInAwake);
        // The new object gets its whole life cycle within one frame, each call once.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("plugin", mark));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("kept", mark));
        Assert.Contains(host.PersistentScene.Roots, root => root.name == "kept");
        // More frames must not build the second part again.
        host.Step(3);
        Assert.Single(host.FindAll("plugin"));
    }

    [Theory]
    [InlineData(Throws.FirstPart)]
    [InlineData(Throws.SecondPart)]
    public void AFailureInEitherPartLeavesOnlyTheFailureScene(Throws throws)
    {
        using var host = Host(throws);
        int mark = host.Mark();

        host.LoadScene(0);
        host.Step(2);

        // When the second part fails, the picture goes too, although it had already been built and
        // had run a frame.
        Assert.Equal(["message"], SceneManager.GetActiveScene().Roots.Select(root => root.name));
        Assert.Empty(host.Steps("plugin", mark));
        Assert.Single(host.Errors());
    }
}
