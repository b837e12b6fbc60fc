/*
 * Drives a scene whose build always throws through a HeadlessHost, with no failure scene, a
 * working one, or one that throws too. The build callbacks leave Recorder objects behind, and the
 * host's recorded steps, scene roots and log lines then show what was cleared away and what was
 * woken. The failure scene must be registered before LoadScene, since the build fails during that
 * call.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Scenes;

/// <summary>A scene whose build throws: the half-built objects go, the error is logged, and the failure scene stands in.</summary>
public sealed class SceneFailureTests
{
    public enum Stand { Nothing, Message, ThrowingMessage }

    [Theory]
    [InlineData(Stand.Nothing)]
    [InlineData(Stand.Message)]
    [InlineData(Stand.ThrowingMessage)]
    public void AFailedBuildLeavesOnlyTheFailureScene(Stand stand)
    {
        using var host = new HeadlessHost();
        host.RegisterScenes(new SceneDefinition("Broken", () =>
        {
            // Made before the throw, so there is something to clear away; its Recorder would log a
            // step if it were ever woken.
            new GameObject("half").AddComponent<Recorder>();
            throw new InvalidOperationException("no board today");
        }));
        var failures = new List<SceneFailure>();
        if (stand != Stand.Nothing)
        {
            host.RegisterFailureScene(failure =>
            {
                failures.Add(failure);
                new GameObject("message").AddComponent<Recorder>();
                if (stand == Stand.ThrowingMessage) throw new InvalidOperationException("no message either");
            });
        }
        int mark = host.Mark();

        host.LoadScene(0);
        host.Step();

        Assert.Empty(host.Steps("half", mark));
        Assert.Equal("Broken", SceneManager.GetActiveScene().name);
        var roots = SceneManager.GetActiveScene().Roots.Select(root => root.name);
        Assert.Equal(stand == Stand.Message ? ["message"] : [], roots);
        if (stand == Stand.Message)
        {
            // The message lives through more than one frame, so Update and LateUpdate repeat;
            // Distinct folds them into one run of the life cycle.
            Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("message", mark).Distinct());
        }
        var errors = host.Logger.Lines.Where(line => line.level == LogLevel.Error).Select(line => line.text).ToList();
        Assert.StartsWith("Scene Broken failed to build: System.InvalidOperationException: no board today", errors[0]);
        // A failure scene that throws adds a second error after the first, and its own half-built
        // objects go as well.
        Assert.Equal(stand == Stand.ThrowingMessage ? 2 : 1, errors.Count);
        if (stand != Stand.Nothing)
        {
            // The failure builder runs once even when it throws: its own failure does not call it
            // again.
            var failure = Assert.Single(failures);
            Assert.Equal("Broken", failure.sceneName);
            Assert.Equal("no board today", failure.error.Message);
            Assert.Null(failure.logFile); // the headless log has no file
        }
    }
}
