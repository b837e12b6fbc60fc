using Sumweave.Engine.Core;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle;

// A level left before it was won (back to the menu, quitting, SIGTERM, a crash) comes back as it was
// the next time it is opened: its tiles in place, the stopwatch at its value. One board is kept, under
// a key of our own, stored at every move (and the stopwatch when the scene ends or the game goes to
// the background): opening another level, replaying, or winning lets it go. The tutorial and a level
// file from the command line are not kept (a turn of the window keeps them all: GameManager.Turn).
public sealed partial class GameManager
{
    string? playedLevel;
    BoardView? playedBoard;

    string? ResumableLevel => tutorialMode != 0 && !PlaysLevelFile ? playedLevel : null;

    void ResumeBoard()
    {
        var handed = TakeTurnedBoard();
        var level = LevelController.instance.IsAlive() ? LevelController.instance : null;
        if (playedLevel == null || level?.board == null) return;
        playedBoard = level.board;
        var kept = ResumableLevel == null ? null : Prefs.GetString(StoredBoard.Key, null);
        var stored = handed ?? StoredBoard.Read(kept, playedLevel);
        if (stored != null && stored.RestoreInto(playedBoard.model))
        {
            playedBoard.ShowModel(level.answerHolder);
            if (time != null)
            {
                time.currentTime = stored.seconds;
                time.UpdateTimerText();
            }
            if (handedWin != null) level.ShowWon();
            else level.CheckForWin();
        }
        else
        {
            handedWin = null;
            if (!string.IsNullOrEmpty(kept)) ClearStoredBoard();
        }
        playedBoard.changed += StoreBoard;
    }

    void StoreBoard()
    {
        if (playedBoard == null || isWon || ResumableLevel == null) return;
        Prefs.SetString(StoredBoard.Key, BoardNow(playedBoard, ResumableLevel).Write());
    }

    StoredBoard BoardNow(BoardView board, string level) => StoredBoard.Of(board.model, level, time?.currentTime ?? 0f);

    /// <summary>This board is not kept: the level is won or starts again.</summary>
    void ForgetBoard()
    {
        playedBoard = null;
        ClearStoredBoard();
    }

    static void ClearStoredBoard()
    {
        if (Prefs.GetString(StoredBoard.Key, null) is { Length: > 0 }) Prefs.SetString(StoredBoard.Key, "");
    }
}
