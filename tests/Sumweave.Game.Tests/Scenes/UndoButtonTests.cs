/*
 * Checks that undo returns a dragged tile to the tray cell it came from, and that the tutorial
 * offers no such button.
 */
using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Tests.Scenes;

public sealed class UndoButtonTests
{
    [Fact]
    public void TheUndoButtonTakesBackADragAndIsLitOnlyWhileThereIsOne()
    {
        using var game = new GameSceneFixture((PrefKeys.IsFirstTimePlay, 1));
        var tile = game.Level.ansItems[0];
        // Kept before the drag because the drop changes the parent; undo has to restore this very
        // cell.
        var home = tile.transform.parent;
        var cell = game.Level.answerSlotObjs[0].gameObject;
        var undo = game.Session.undoBtn!;
        Assert.False(undo.interactable);
        game.Host.Drag(HeadlessHost.ScreenPositionOf(tile), HeadlessHost.ScreenPositionOf(cell) + new Vector2(0, 108));
        game.Host.RunFor(0.5f);
        Assert.Same(cell.transform, tile.transform.parent);
        Assert.True(undo.interactable);

        game.Tap("Undo");
        game.Host.RunFor(0.5f);
        Assert.Same(home, tile.transform.parent);
        // Only one drag was made, so one undo leaves nothing to take back and the button goes out.
        Assert.False(undo.interactable);
    }

    [Fact]
    public void TheTutorialHasNoUndoButton()
    {
        using var game = new GameSceneFixture();
        Assert.False(game.Shows("Undo"));
    }
}
