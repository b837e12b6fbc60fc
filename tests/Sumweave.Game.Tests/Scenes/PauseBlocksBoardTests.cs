/*
 * Checks that nothing reaches the board once a pause, a panel or an advert covers it: a drag in
 * progress is cancelled, a pressed tile is lowered, and hint, sort and undo are ignored. AllButOne
 * brings the level one tile short of a win, so a wrongly accepted drop would show at once as a won
 * level. Cover then opens the chosen cover in the middle of the gesture.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Scenes;

public sealed class PauseBlocksBoardTests
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);

    /// <summary>Every answer cell but the last filled with its tile; returns the last cell and the tile it wants.</summary>
    static (GameObject cell, GameObject tile) AllButOne(GameSceneFixture game)
    {
        // A copy, so that removing used tiles leaves the level's own list alone.
        var free = game.Level.ansItems.ToList();
        var slots = game.Level.answerSlotObjs;
        // Looks only among unused tiles, so when two cells want the same number each gets a tile
        // of its own.
        GameObject Want(int i) => free.First(t => GameSceneFixture.Label(t) == slots[i].correctAnswer);
        for (int i = 0; i < slots.Length - 1; i++)
        {
            var tile = Want(i);
            free.Remove(tile);
            // A dragged tile floats 108 pixels above the pointer, so the pointer is let go that
            // far below the cell.
            game.Host.Drag(HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(slots[i].gameObject) + new Vector2(0, 108));
            game.Host.RunFor(0.5f);
        }
        // Want runs here after the loop, when only the last cell's tile and the spare ones are
        // left.
        return (slots[^1].gameObject, Want(slots.Length - 1));
    }

    public static TheoryData<string> Covers => new() { "pause key", "settings panel", "advert" };

    /// <summary>
    /// Escape goes through the keyboard, the settings through the session's handler, and the advert
    /// is created directly with callbacks that do nothing.
    /// </summary>
    static void Cover(GameSceneFixture game, string cover)
    {
        if (cover == "pause key") game.Host.PressKey(Key.Escape);
        else if (cover == "settings panel") game.Session.ClickOnSettingsBtn();
        else FullScreenAdView.Create(FullScreenAdKind.Interstitial, new AdInfo("net", "unit", "INTER", 0), new AdNetworkSettings(),
            new(() => { }, () => { }, () => { }, () => { }));
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void ADragCutOffByAPanelIsNotPlacedNorWonAndGoesBack(string cover)
    {
        using var game = new GameSceneFixture(TutorialDone);
        var (cell, tile) = AllButOne(game);
        var home = tile.transform.parent;
        // The pointer position that holds the tile right over the free cell, where a release would
        // normally complete the level.
        var over = HeadlessHost.ScreenPositionOf(cell) + new Vector2(0, 108);
        game.Host.Press(HeadlessHost.ScreenPositionOf(tile));
        game.Host.MoveTo(over, 6);
        Cover(game, cover);
        game.Host.RunFor(0.4f);
        Assert.Same(home, tile.transform.parent);            // back before the release

        // The pointer is still down after the cancel; its further movement and release must not
        // pick the drag up again.
        game.Host.MoveTo(over + new Vector2(5, 0), 2);
        game.Host.Release();
        game.Host.RunFor(2f);
        Assert.Same(home, tile.transform.parent);
        Assert.Equal(home!.position, tile.transform.position);
        Assert.False(game.Session.isWon);
        Assert.False(game.Shows("Win panel"));
        Assert.Null(game.Level.answerSlotObjs[^1].ansObj);
    }

    [Fact]
    public void APressedTileIsLoweredWhenAPanelOpensOverIt()
    {
        using var game = new GameSceneFixture(TutorialDone);
        var tile = game.Level.ansItems[0];
        // Noted before the press, which raises the tile; both later checks compare with this
        // height.
        var rest = tile.transform.position;
        game.Host.Press(HeadlessHost.ScreenPositionOf(tile));
        game.Host.RunFor(0.3f);
        game.Session.ClickOnSettingsBtn();
        game.Host.RunFor(0.4f);
        Assert.Equal(rest.Y, tile.transform.position.Y, 3);   // before the pointer is lifted
        Assert.Same(game.Session.originalBox, tile.GetComponent<Sumweave.Engine.UI.Image>()!.sprite);
        game.Host.Release();
        game.Host.RunFor(0.4f);
        Assert.Equal(rest.Y, tile.transform.position.Y, 3);
    }

    [Fact]
    public void HintSortAndUndoDoNothingWhilePaused()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.HintCount, 2));
        // Leaves each button something to do: hint has a free cell and two hints, undo has moves
        // to take back.
        var (cell, tile) = AllButOne(game);
        game.Tap("Pause");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        Assert.True(game.Session.isPaused);
        var before = game.Level.ansItems.Select(t => t.transform.parent).ToArray();
        var trayOrder = game.Level.answerHolder.ToArray();

        // The handlers are called directly because the pause panel would keep taps from the
        // buttons.
        game.Session.ClickOnHintBtn();
        game.Session.ClickOnSortBtn();
        game.Session.ClickOnUndoBtn();
        game.Host.RunFor(1f);
        Assert.Equal(2, game.Session.currHintCount);
        // The same parents in the same order mean that no tile was placed or taken back.
        Assert.Equal(before, game.Level.ansItems.Select(t => t.transform.parent));
        Assert.Equal(trayOrder, game.Level.answerHolder);
        Assert.True(game.Session.sortBtn!.interactable);
        Assert.Null(game.Level.answerSlotObjs[^1].ansObj);
    }
}
