/*
 * Plays the game scene by keyboard alone where it can: Escape and Tab through the panels, then
 * typed answers up to the win. The fixture is shared within a test through the field, and the Key
 * helper presses a key and waits for any panel to pop up before the next step.
 */
using Sumweave.Engine.Input;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Statistics;

namespace Sumweave.Game.Tests.Scenes;

public sealed class GameSceneKeysTests : IDisposable
{
    // Past the tutorial: an ordinary Progression level.
    readonly GameSceneFixture game = new((PrefKeys.IsFirstTimePlay, 1));

    public void Dispose() => game.Dispose();

    string? Focused => game.Host.Focus.focused?.name;

    /// <summary>
    /// The method has the same name as the key enum, so calls in this class must write
    /// Engine.Input.Key in full.
    /// </summary>
    void Key(Key key, bool shift = false)
    {
        game.Host.PressKey(key, shift);
        game.Host.RunFor(GameSceneFixture.PopSeconds);
    }

    [Fact]
    public void EscapePausesAndResumesAndClosesTheTopPanelFirst()
    {
        Key(Engine.Input.Key.Escape);
        Assert.True(game.Shows("Pause panel"));
        Assert.True(game.Session.isPaused);
        Assert.Equal("Resume", Focused);
        Key(Engine.Input.Key.Tab);
        Assert.Equal("Restart", Focused);
        Key(Engine.Input.Key.Escape);
        Assert.False(game.Shows("Pause panel"));
        Assert.False(game.Session.isPaused);
        Assert.Null(Focused);   // the focus went back to where it was: nowhere yet

        game.Tap("Settings");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        // Ten presses at most, so a button that Tab can't reach fails the checks below instead of
        // looping for ever.
        for (int i = 0; i < 10 && Focused != "How to play"; i++) Key(Engine.Input.Key.Tab);
        Key(Engine.Input.Key.Enter);
        Assert.True(game.Shows("How to play panel"));
        Key(Engine.Input.Key.Escape);
        Assert.False(game.Shows("How to play panel"));
        Assert.True(game.Shows("Settings panel"));
        Assert.Equal("How to play", Focused);
        Key(Engine.Input.Key.Escape);
        Assert.False(game.Shows("Settings panel"));
        Assert.Equal("GameScene", game.Host.ActiveScene.name);
    }

    [Fact]
    public void TheLevelIsWonByKeysAndItsTimeCounts()
    {
        game.Host.RunFor(3f);
        var level = game.Level;
        foreach (var slot in level.answerSlotObjs)
        {
            // Each cell is selected directly, so the test does not depend on the Tab order of the
            // board.
            game.Host.Focus.Select(slot.gameObject);
            game.Host.Type(slot.correctAnswer);
            game.Host.RunFor(1f);
        }
        game.Host.RunFor(GameManagerDelays);
        Assert.True(game.Session.isWon);
        Assert.True(game.Shows("Win panel"));
        var stats = SolveStatistics.Read(0);
        Assert.Equal(1, stats.solved);
        Assert.Equal(game.Session.time!.currentTime, stats.best!.Value, 2);
        // The lower bound is the 3 s run before the first key. Each cell then adds about 1 s, with
        // 0.1 s to spare: two cells give 3 to 5.2 s.
        Assert.InRange(stats.best!.Value, 3f, 3f + level.answerSlotObjs.Length * 1.1f);
    }

    const float GameManagerDelays = Sumweave.Game.Puzzle.GameManager.WinPanelDelaySeconds + GameSceneFixture.PopSeconds;
}
