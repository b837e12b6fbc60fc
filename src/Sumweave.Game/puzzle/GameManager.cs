using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// The session of play in the game scene: the board's colours and sprites, the buttons that act on
/// the level, and the win.
/// </summary>
public sealed class GameManager : Behaviour
{
    public Color levelBoxOriginalColor;
    public Color ansBoxOriginalColor;
    public Color ansBoxCorrectColor;
    public Color ansBoxWrongColor;
    public Color ansBoxWrongTxtColor;
    public Color ansBoxCorrectTxtColor;
    public Sprite? originalBox;
    public Sprite? pressedBox;
    /// <summary>World units: how near a dragged tile must come to an answer cell to highlight it.</summary>
    public float proximityRadius;
    public Button? hintBtn;
    public Button? sortBtn;
    public GameObject? WinPanelObj;
    public GameObject? invisiblePanelObj;
    /// <summary>The level's stopwatch.</summary>
    public Timer? time;
    /// <summary>The win card's time.</summary>
    public Text? timeTxt;
    public bool isWon;

    public static GameManager? instance;

    protected override void Awake()
    {
        if (instance.IsAlive()) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ClickOnSortBtn()
    {
        if (!LevelController.instance.IsAlive()) return;
        if (sortBtn != null) sortBtn.interactable = false;
        LevelController.instance!.SortAnsHolderNew();
    }

    /// <summary>Every equation holds: stop the stopwatch, block input and show the win.</summary>
    public void GameWin()
    {
        if (isWon) return;
        isWon = true;
        Log.Info("Level won");
        time?.EndGameLevel();
        Meta.Statistics.SolveStatistics.RecordWin(time);
        if (timeTxt != null && time != null) timeTxt.text = time.GetCurrTime();
        invisiblePanelObj?.SetActive(true);
        WinPanelObj?.SetActive(true);
    }
}
