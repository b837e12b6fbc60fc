using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle;

// Turning the window across square builds the scene again for the other canvas. The board in play goes
// over to the new session in memory, whatever is played (the tutorial and a level file too, which the
// store keeps nothing of); only the rebuild takes it, so leaving and opening a level again is untouched.
public sealed partial class GameManager
{
    static StoredBoard? turned;
    CanvasSize? builtOn;

    static GameManager() => GameHost.Launching += () => turned = null;

    /// <summary>The board handed over by a turn, if it is of the level this session plays; taken once.</summary>
    StoredBoard? TakeTurnedBoard()
    {
        builtOn = GameHost.Current.Canvas;
        var handed = turned;
        turned = null;
        return handed?.level == playedLevel ? handed : null;
    }

    // Called as the session ends: the canvas has changed since it was built only when the window turned.
    void HandOverOnTurn()
    {
        if (playedBoard == null || playedLevel == null || isWon || GameHost.TryCurrent?.Canvas == builtOn) return;
        turned = BoardNow(playedBoard, playedLevel);
    }
}
