using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Ends a tile's drag (or press) when the board stops taking moves under it: the pause, a panel or an
/// advert opens over it. The tile goes back where it came from, as with keys, and
/// the rest of the gesture reaches nobody. It looks at the end of the frame, after the keys have opened
/// whatever they open.
/// </summary>
public sealed class DragGuard : Behaviour
{
    protected override void LateUpdate()
    {
        var events = GameHost.Current.Events;
        if (GameManager.instance is not { BoardBlocked: true }) return;
        var tile = events.pressTarget?.GetComponent<DraggableItem>();
        if (tile == null) return;
        events.CancelGesture();
        tile.PutBack();
    }

    // A panel or an advert opens in a frame that runs anyway, and the one after it runs too.
    protected override double NextWorkDue() => double.PositiveInfinity;
}
