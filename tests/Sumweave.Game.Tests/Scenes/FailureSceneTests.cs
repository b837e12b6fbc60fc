/*
 * Checks what the player gets when a scene's build throws: a message, a log entry and one button
 * that leads on. Start registers a scene that fails, loads it through the host and steps a frame,
 * after which the failure scene stands in its place and the tests read its texts by object name.
 * The second test needs no host, as it calls the message and wrapping functions directly.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

public sealed class FailureSceneTests
{
    /// <summary>
    /// At 47 characters the path is longer than the 34 allowed to a line below, so wrapping has to
    /// break inside it.
    /// </summary>
    private static readonly string LogFile = "/home/player/.local/share/sumweave/sumweave.log";

    /// <summary>A build list whose <paramref name="failing"/> scene throws, with or without a main menu.</summary>
    private static HeadlessHost Start(bool withMenu, string failing)
    {
        var host = new HeadlessHost();
        var scenes = new List<SceneDefinition>
        {
            new(failing, () =>
            {
                // Made before the throw, so that the test can check that nothing of a failed build
                // stays in the scene.
                new GameObject("half built");
                throw new InvalidOperationException("the board has no cells.");
            }),
        };
        // When the menu is the scene that fails, it is already in the list under that name, so no
        // working one is added beside it.
        if (withMenu && failing != FailureScene.MenuScene)
        {
            scenes.Add(new SceneDefinition(FailureScene.MenuScene, () => new GameObject("menu")));
        }
        host.RegisterScenes([.. scenes]);
        host.RegisterFailureScene(FailureScene.Build);
        host.LoadScene(0);
        host.Step();
        return host;
    }

    private static string TextOf(GameObject obj) => obj.GetComponent<Text>()!.text;

    // The body's lines, joined without the blanks that wrapping moves.
    private static string Body(HeadlessHost host) =>
        string.Concat(Enumerable.Range(1, 20).SelectMany(i => host.FindAll($"Line {i}")).Select(TextOf)).Replace(" ", "");

    [Theory]
    [InlineData(false, "GameScene", "Quit")]
    [InlineData(true, "GameScene", "Back to the menu")]
    [InlineData(true, FailureScene.MenuScene, "Quit")] // the menu itself failed: going back would fail again
    public void AScreenThatFailsToBuildShowsTheMessageAndAWayOn(bool withMenu, string failing, string way)
    {
        using var host = Start(withMenu, failing);

        Assert.Empty(host.FindAll("half built"));
        Assert.Equal("Something went wrong", TextOf(host.FindAll("Title").Single()));
        // The exception's closing full stop is dropped inside the brackets, and the text names no
        // path here. Blanks are taken out of both sides because wrapping moves them.
        Assert.Equal($"the {failing} screen could not be opened (the board has no cells), see the log".Replace(" ", ""), Body(host));
        Assert.Contains(host.Logger.Lines, line => line.level == LogLevel.Error && line.text.StartsWith($"Scene {failing} failed to build"));

        var button = Assert.Single(host.FindAll(way));
        host.Tap(HeadlessHost.ScreenPositionOf(button));
        host.Step();

        if (way == "Quit")
        {
            Assert.True(host.QuitRequested);
        }
        else
        {
            Assert.False(host.QuitRequested);
            Assert.Equal(FailureScene.MenuScene, SceneManager.GetActiveScene().name);
            Assert.Single(host.FindAll("menu"));
        }
    }

    [Fact]
    public void TheMessageNamesTheLogFileAndItsLinesFitTheCard()
    {
        // Just the first line of the exception's message may reach the player, so "more" is absent
        // from the expected text.
        var failure = new SceneFailure("GameScene", new InvalidOperationException("Sequence contains no elements.\nmore"), LogFile);

        var message = FailureScene.Message(failure);
        var lines = FailureScene.Wrap(message, 34);

        Assert.Equal($"Something went wrong: the GameScene screen could not be opened (Sequence contains no elements), see the log at {LogFile}", message);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 34));
        // Wrapping may turn blanks into line ends but must lose no other character.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Contains(lines, line => line.EndsWith("/")); // the path breaks after a folder
    }
}
