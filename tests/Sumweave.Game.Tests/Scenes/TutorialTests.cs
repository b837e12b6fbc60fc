/*
 * Plays the tutorial, which opens while the first-play mark is not stored, up to the first
 * progression level, and checks the hand that demonstrates the moves. Its win has two stages:
 * solving the board stores the mark, ends the stopwatch and opens the tutorial panel, and closing
 * that panel sets isWon and starts the delay before the win card. HandMoverTests drives the hand
 * alone between two points, without a level.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Tests.Scenes;

public sealed class TutorialTests
{
    [Fact]
    public void WinningTheTutorialOpensItsPanelAndClosingItShowsTheWinASecondLater()
    {
        using var game = new GameSceneFixture();
        game.SolveToTheWin();
        Assert.Equal(1, game.Stored(PrefKeys.IsFirstTimePlay));
        Assert.True(game.Shows("Tutorial panel"));
        Assert.True(game.Session.time!.isGameLevelEnded);
        // Two seconds are longer than the card's delay, so the card staying away shows that the
        // delay has not begun while the panel is open.
        game.Host.RunFor(2f);
        Assert.False(game.Shows("Win panel"));

        game.Tap("Continue");
        Assert.False(game.Shows("Tutorial panel"));
        Assert.True(game.Session.isWon);
        // The two runs enclose the one-second delay: no card at 0.95 s, a card at 1.05 s.
        game.Host.RunFor(0.95f);
        Assert.False(game.Shows("Win panel"));
        game.Host.RunFor(0.1f);
        Assert.True(game.Shows("Win panel"));
        Assert.Equal("Tutorial", game.Session.difficultyTxt!.text);
        Assert.Equal("1", game.Session.levelNoTxt!.text);
        // Nothing is stored under this key, so Next opens index 0, which is easy-001.
        Assert.Equal(-1, game.Stored(PrefKeys.CurrentLvl));

        // The card has only just appeared, so its pop is played out before its button is tapped.
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.TapAndLoad("Next");
        Assert.Equal("Level easy-001", game.LevelName);
        Assert.Equal("Progression", game.Session.modeTxt!.text);
    }

    [Fact]
    public void ReplayAfterTheTutorialStartsTheFirstProgressionLevel()
    {
        using var game = new GameSceneFixture();
        game.SolveToTheWin();
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Continue");
        game.Host.RunFor(GameManager.WinPanelDelaySeconds + GameSceneFixture.PopSeconds);
        game.TapAndLoad("Replay");
        Assert.Equal("Level easy-001", game.LevelName);
        Assert.Equal(-1, game.Stored(PrefKeys.CurrentLvl));  // the tutorial's win stores no progress to step back over
    }

    [Fact]
    public void TheTutorialWinShowsADashWhenTheStoredModeIsARandomLevel()
    {
        // The first-play mark is missing, so the tutorial opens in spite of the stored mode; the
        // mode only shows in the number on the card.
        using var game = new GameSceneFixture((PrefKeys.GameMode, 6));
        game.SolveToTheWin();
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Continue");
        game.Host.RunFor(GameManager.WinPanelDelaySeconds + GameSceneFixture.PopSeconds);
        Assert.Equal("-", game.Session.levelNoTxt!.text);
    }

    [Fact]
    public void TheTutorialSaysWhatToDoAndItsHandLeavesTheNumbersItPointsAtInView()
    {
        using var game = new GameSceneFixture();
        Assert.Equal("Drag each tile to the cell the hand shows", game.Find("Instruction").GetComponent<Text>()!.text);
        var hand = game.Find("Hand").GetComponent<HandMover>()!;
        var tile = game.Level.ansItems.First(t => GameSceneFixture.Label(t) == game.Level.answerSlotObjs[0].correctAnswer);

        AssertClear(hand.gameObject, tile);   // at the tile in the tray
        // Path length divided by speed is the time of one glide, so the hand has come from pointA
        // to pointB when this ends.
        game.Host.RunFor(Vector3.Distance(hand.pointA!.position, hand.pointB!.position) / hand.speed);
        AssertClear(hand.gameObject, game.Level.answerSlotObjs[0].gameObject);   // at the cell it goes to
    }

    // The number takes the middle 60 % of its cell; the hand may touch the cell's corner, not the number.
    static void AssertClear(GameObject hand, GameObject cell)
    {
        var number = GamePanelLayoutTests.Box(cell);
        // Inflate moves both opposite edges, so taking 20 % off each side leaves the middle 60 %:
        // a cell 100 wide shrinks to 60.
        number.Inflate(-number.Width * 0.2f, -number.Height * 0.2f);
        var box = GamePanelLayoutTests.Box(hand);
        Assert.False(box.IntersectsWith(number), $"the hand at {box} hides the number at {number}");
    }

    [Fact]
    public void TheHandLocksTheSecondTileAndFollowsTheFilledCells()
    {
        using var game = new GameSceneFixture();
        var hand = game.Find("Hand").GetComponent<HandMover>()!;
        var slots = game.Level.answerSlotObjs;
        var second = game.Level.ansItems.First(t => GameSceneFixture.Label(t) == slots[1].correctAnswer);
        var first = game.Level.ansItems.First(t => GameSceneFixture.Label(t) == slots[0].correctAnswer);

        // The second tile ignores the pointer until the first cell is filled.
        var home = second.transform.parent;
        game.Host.Drag(HeadlessHost.ScreenPositionOf(second), HeadlessHost.ScreenPositionOf(slots[1].gameObject) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
        // The parent is unchanged, so the locked tile has not left its tray cell.
        Assert.Same(home, second.transform.parent);

        game.Host.Drag(HeadlessHost.ScreenPositionOf(first), HeadlessHost.ScreenPositionOf(slots[0].gameObject) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
        // Filling the first cell starts the second step: pointC becomes the start of the hand's
        // path and the second tile can be dragged.
        Assert.Equal("2/2", hand.stepTxt!.text);
        Assert.Same(hand.pointC, hand.pointA);
        Assert.True(second.GetComponent<DraggableItem>()!.enabled);

        // Taking the first tile out again does not bring the first demonstration back.
        game.Host.Drag(HeadlessHost.ScreenPositionOf(first), new Vector2(540, 1560));
        game.Host.RunFor(0.5f);
        Assert.Same(hand.pointC, hand.pointA);

        game.Host.Drag(HeadlessHost.ScreenPositionOf(second), HeadlessHost.ScreenPositionOf(slots[1].gameObject) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
        // The first cell was emptied above, so the hand goes away once the second tile is placed,
        // even though the board is not solved.
        Assert.False(hand.gameObject.activeSelf);
        Assert.Equal("", hand.stepTxt.text);
    }
}

public sealed class HandMoverTests : IDisposable
{
    /// <summary>
    /// Created as a field, so it exists before Hand makes the objects that its steps move.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A stays at the origin and B lies six units along X. The speed is left at the component's
    /// default of 2, so one glide takes 6 / 2 = 3 s. The start is where the hand itself stands,
    /// which need not be A.
    /// </summary>
    HandMover Hand(Vector3 start)
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.position = new Vector3(6, 0, 0);
        var obj = new GameObject("Hand");
        obj.transform.position = start;
        var img = obj.AddComponent<Image>();
        var hand = obj.AddComponent<HandMover>();
        hand.pointA = a;
        hand.pointB = b;
        return hand;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]  // the glide takes the demonstration's time, wherever the hand starts
    public void ASixUnitPathAtSpeedTwoTakesThreeSeconds(float startX)
    {
        var hand = Hand(new Vector3(startX, 0, 0));
        host.Step();
        host.RunFor(2.9f);
        // Still short of B after 2.9 s and there after 3 s. From x = 3 only half the path is left,
        // yet it takes the same time, so the hand moves at half the pace.
        Assert.True(hand.transform.position.X < 5.99f);
        host.RunFor(0.1f);
        Assert.Equal(6f, hand.transform.position.X, 3);
    }

    [Fact]
    public void AfterTheGlideTheHandFadesForASecondThenStartsAgainFromA()
    {
        var hand = Hand(Vector3.Zero);
        var img = hand.GetComponent<Image>()!;
        host.Step();
        host.RunFor(3.5f);
        // Three seconds of glide and half a second of the one-second fade bring the alpha to about
        // 0.5.
        Assert.InRange(img.color.a, 0.4f, 0.6f);
        host.RunFor(0.55f);
        // At 4.05 s the fade is over and the alpha is full again. The new glide is about 0.05 s
        // old, which at speed 2 puts the hand some 0.1 from A.
        Assert.Equal(1f, img.color.a);
        Assert.InRange(hand.transform.position.X, 0f, 0.2f);
    }
}
