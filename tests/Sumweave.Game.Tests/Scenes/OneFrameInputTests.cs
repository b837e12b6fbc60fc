using System.Numerics;
using Sumweave.Engine.Events;
using Sumweave.Game.Tests.Menus;
using Sumweave.Game.Tests.Puzzle;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>Gestures that begin and end between two frames, as a quick click or a touchpad tap does.</summary>
public sealed class OneFrameInputTests
{
    [Fact]
    public void AClickWithinOneFrameOpensTheDailyCalendar()
    {
        using var menu = new MenuFixture();
        menu.OpenMenu();

        menu.Host.Click(MenuFixture.At(menu.One("Daily")));
        menu.Host.RunFor(0.5f);

        Assert.True(menu.Shown("Month"), "the calendar did not open");
    }

    [Fact]
    public void APressMoveAndReleaseWithinOneFrameDropsTheTileInTheCell()
    {
        using var board = new BoardFixture();
        var tile = board.Tile("3");
        var cell = board.Answer(0);
        var under = BoardFixture.At(cell.gameObject) + new Vector2(0, 108);  // the tile floats 108 px above the pointer

        board.Host.Events.Queue(PointerAction.Press, BoardFixture.At(tile));
        board.Host.Events.Queue(PointerAction.Move, under);
        board.Host.Events.Queue(PointerAction.Release, under);
        board.Host.Step();
        board.Host.RunFor(0.5f);

        Assert.Same(cell.transform, tile.transform.parent);
        Assert.Same(tile, cell.ansObj);
    }
}
