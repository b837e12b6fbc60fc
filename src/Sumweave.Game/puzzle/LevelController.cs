using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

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

    protected override void Awake()
    {
        if (instance.IsAlive()) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Checks and colours every equation; the level is won when all hold.</summary>
    public void CheckForWin()
    {
        bool all = true;
        foreach (var slab in levelSlabs) all = slab.CheckForRightOrWrong() & all;
        if (all) GameManager.instance?.GameWin();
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

    // Array.Sort is an introsort: like the engine sort this mirrors, equal values may swap.
    void SortByValue() => Array.Sort(answerHolder, (a, b) => GetItemValue(a).CompareTo(GetItemValue(b)));

    /// <summary>The integer on the first active label in or under the cell; empty or non-integer cells sort last.</summary>
    public int GetItemValue(GameObject slot)
    {
        var label = slot.GetComponentInChildren<Text>();
        return label != null && int.TryParse(label.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : int.MaxValue;
    }

    /// <summary>Places one correct tile: in the first empty answer cell, else instead of the first wrong tile.</summary>
    public void ClickOnHintBtn2()
    {
        foreach (var slot in answerSlotObjs)
            if (slot.transform.childCount == 0) { FindTheRightAns(slot); return; }

        foreach (var slot in answerSlotObjs)
        {
            var tile = slot.transform.GetChild(0).gameObject;
            if (Slab.Label(tile)?.text == slot.correctAnswer) continue;
            tile.GetComponent<DraggableItem>()?.SetImageOriginalColor();
            // Sending the wrong tile off only starts its glide, so the right tile found first stays the one to bring.
            var right = RightTileFor(slot);
            var head = TrayCellForDisplaced(right);
            if (head != null) SwapAnsObjects(tile, head);
            if (right != null) SwapAnsObjects(right, slot.gameObject);
            return;
        }
    }

    // The head of the tray takes the displaced tile when it is free, or when the tile it holds is the one
    // the hint brings to the board (it leaves in the frame the displaced tile arrives). Otherwise a tile
    // staying at the head would be stacked under the displaced one, so the first empty tray cell takes it.
    GameObject? TrayCellForDisplaced(GameObject? incoming)
    {
        if (answerHolder.Length == 0) return null;
        var head = answerHolder[0].transform;
        if (head.childCount == 0 || head.GetChild(0).gameObject == incoming) return head.gameObject;
        return Tray.FirstEmptyCell()?.gameObject;
    }

    /// <summary>The first tile showing the cell's answer that does not already sit in a cell wanting exactly it.</summary>
    GameObject? RightTileFor(Slot obj)
    {
        foreach (var tile in ansItems)
        {
            var text = Slab.Label(tile)?.text;
            if (text != obj.correctAnswer) continue;
            if (tile.transform.parent?.GetComponent<Slot>()?.correctAnswer == text) continue;
            return tile;
        }
        return null;
    }

    public void FindTheRightAns(Slot obj)
    {
        var tile = RightTileFor(obj);
        if (tile != null) SwapAnsObjects(tile, obj.gameObject);
    }

    /// <summary>Glides a tile to a cell, then puts it there and runs the win check.</summary>
    public void SwapAnsObjects(GameObject ans, GameObject holder)
    {
        var from = ans.transform.parent?.GetComponent<Slot>();
        if (from != null && from.ansObj == ans) from.ansObj = null;
        ans.transform.TweenMove(holder.transform.position, HintMoveSeconds).Ease(Ease.InOutQuad).OnComplete(() =>
        {
            ans.transform.SetParent(holder.transform, true);
            var slot = holder.GetComponent<Slot>();
            if (slot != null) slot.ansObj = ans;
            CheckForWin();
        });
    }
}
