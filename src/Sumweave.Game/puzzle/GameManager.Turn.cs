using System.Collections;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Puzzle;

// Turning the window across square builds the scene again for the other canvas. The board in play goes
// over to the new session in memory, whatever is played (the tutorial and a level file too, which the
// store keeps nothing of); only the rebuild takes it, so leaving and opening a level again is untouched.
// A won level goes over too: the new session shows its solved board and its card (or the tutorial's
// panel) again, and stores, counts and reports nothing a second time.
public sealed partial class GameManager
{
    // What the win card showed, and the session's stored progress, for the session built after a turn.
    sealed record TurnedWin(StoredBoard board, string mode, string time, string number, int currLvl, bool progressStored, bool tutorialPanel);

    static StoredBoard? turned;
    static TurnedWin? turnedWin;
    CanvasSize? builtOn;
    StoredBoard? wonBoard;
    TurnedWin? handedWin;

    static GameManager() => GameHost.Launching += () => (turned, turnedWin) = (null, null);

    /// <summary>The board handed over by a turn, if it is of the level this session plays; taken once.</summary>
    StoredBoard? TakeTurnedBoard()
    {
        builtOn = GameHost.Current.Canvas;
        var handed = handedWin?.board ?? turned;
        turned = null;
        return handed?.level == playedLevel ? handed : null;
    }

    /// <summary>A win handed over by a turn, taken before the session picks its level.</summary>
    void TakeTurnedWin()
    {
        handedWin = turnedWin;
        turnedWin = null;
    }

    // The level a handed-over win was of: the level file, the tutorial or one of the mode's levels.
    Level? HandedLevel(LevelSettings levels)
    {
        string name = handedWin!.board.level;
        if (levels.game_level_file != null) return levels.game_level_file.level_name == name ? levels.game_level_file : null;
        if (levels.game_tutorial?.level_name == name) return levels.game_tutorial;
        var pool = GameModes.Levels(levels, gameMode) ?? [];
        int index = Array.FindIndex(pool, l => l.level_name == name);
        if (index < 0) return null;
        currLvl = index;
        return pool[index];
    }

    void KeepWonBoard()
    {
        if (playedBoard != null && playedLevel != null) wonBoard = BoardNow(playedBoard, playedLevel);
    }

    // Called as the session ends: the canvas has changed since it was built only when the window turned.
    void HandOverOnTurn()
    {
        if (GameHost.TryCurrent?.Canvas == builtOn) return;
        if (wonBoard != null)
        {
            bool tutorialPanel = tutorialPanelObj?.activeSelf == true && !isWon;
            turnedWin = new TurnedWin(wonBoard, difficultyTxt?.text ?? "", timeTxt?.text ?? "", levelNoTxt?.text ?? "", currLvl, progressStored, tutorialPanel);
        }
        else if (playedBoard != null && playedLevel != null && !isWon) turned = BoardNow(playedBoard, playedLevel);
    }

    // The handed-over win as it was left: the tutorial's panel, or the win card over the solved board.
    void ShowHandedWin()
    {
        var win = handedWin!;
        wonBoard = win.board;
        pauseBtn?.gameObject.SetActive(false);
        if (win.tutorialPanel)
        {
            if (time != null) time.isGameLevelEnded = true;
            ShowTutorial();
            return;
        }
        ShowBoardWon();
        SetWinUI(win.mode, win.time, win.number);
        (currLvl, progressStored) = (win.currLvl, win.progressStored);
        StartCoroutine(ShowHandedCard());
    }

    // The snapshot is taken again for this canvas once the restored board has been laid out.
    IEnumerator ShowHandedCard()
    {
        yield return null;
        ScreenShot.SaveTextureScreen(SnapshotWidth, SnapshotHeight, screenshotCam);
        ScreenShot.SetImageLvlEnd(lvlWinImage);
        WinPanelObj?.SetActive(true);
    }
}
