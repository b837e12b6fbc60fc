using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// The level's lists (answer cells, tray cells, tiles, equations) and the level-wide operations: the
/// win check after every landing, hiding the board's text for the pause, sorting the tray, and
/// placing one correct tile for a hint.
/// </summary>
public sealed class LevelController : Behaviour
{
    public const float SortSeconds = 0.5f;
    public const float HintMoveSeconds = 0.2f;

    public Slot[] answerSlotObjs = Array.Empty<Slot>();
    public GameObject[] answerHolder = Array.Empty<GameObject>();
    public GameObject[] ansItems = Array.Empty<GameObject>();
    public Slab[] levelSlabs = Array.Empty<Slab>();

    public static LevelController? instance;

    /// <summary>The level in play as a model, with its objects; every tile move goes through it.</summary>
    public BoardView? board;

    // Two landings can find the board solved in one frame (a hint's two tiles): the level is won once.
    bool wonReported;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    /// <summary>Checks and colours every equation; the level is won when all hold.</summary>
    public void CheckForWin()
    {
        if (!CheckAll() || wonReported) return;
        wonReported = true;
        GameManager.instance?.GameWin();
    }

    /// <summary>A board that comes back won (the window turned after the win): coloured, and not won again.</summary>
    public void ShowWon()
    {
        CheckAll();
        wonReported = true;
    }

    bool CheckAll()
    {
        bool all = true;
        foreach (var slab in levelSlabs) all = slab.CheckForRightOrWrong() & all;
        return all;
    }

    public void PauseLevel()
    {
        foreach (var slab in levelSlabs) slab.HideAllText();
    }

    public void UnPauselevel()
    {
        foreach (var slab in levelSlabs) slab.RevealAllText();
    }

    /// <summary>Orders the tray by tile value and glides every cell to its new place.</summary>
    public void SortAnsHolderNew()
    {
        SortByValue();
        var container = answerHolder.Length > 0 ? answerHolder[0].transform.parent : null;
        if (container != null)
        {
            var places = container.Children.Select(c => c.localPosition).ToArray();
            for (int i = 0; i < answerHolder.Length && i < places.Length; i++)
            {
                var cell = answerHolder[i].transform;
                int rank = i;
                cell.TweenLocalMove(places[i], SortSeconds).Ease(Ease.InOutQuad).OnComplete(() => cell.SetSiblingIndex(rank));
            }
        }
        Invoke(nameof(SortAnsHolder), SortSeconds);
    }

    /// <summary>Sorts again (tiles may have moved meanwhile), fixes the sibling order, frees the sort button.</summary>
    public void SortAnsHolder()
    {
        SortByValue();
        for (int i = 0; i < answerHolder.Length; i++) answerHolder[i].transform.SetSiblingIndex(i);
        var sort = GameManager.instance?.sortBtn;
        if (sort != null) sort.interactable = true;
    }

    void SortByValue() => board?.SortTray(answerHolder);

    /// <summary>The integer on the first active label in or under the cell; empty or non-integer cells sort last.</summary>
    public int GetItemValue(GameObject slot) => Board.BoardModel.ValueOf(slot.GetComponentInChildren<Text>()?.text);

    /// <summary>Places one correct tile: in the first empty answer cell, else instead of the first wrong tile.</summary>
    public void ClickOnHintBtn2() => board?.Hint(this);

    /// <summary>Glides a tile to a cell, then puts it there and runs the win check.</summary>
    public void SwapAnsObjects(GameObject ans, GameObject holder)
    {
        ans.transform.TweenMove(holder.transform.position, HintMoveSeconds).Ease(Ease.InOutQuad).OnComplete(() =>
        {
            ans.transform.SetParent(holder.transform, true);
            var slot = holder.GetComponent<Slot>();
            if (slot != null) slot.ansObj = ans;
            CheckForWin();
        });
    }
}
