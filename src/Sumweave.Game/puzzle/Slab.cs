using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// One equation of the board, along a row or a column. It reads its cells, classifies the equation
/// (1 incomplete, 2 right, 3 wrong) and colours its tiles and fixed cells.
/// </summary>
public sealed class Slab : Behaviour
{
    public GameObject[] ansHolders = Array.Empty<GameObject>();
    public GameObject[] textHolders = Array.Empty<GameObject>();
    public GameObject[] allholders = Array.Empty<GameObject>();
    /// <summary>This equation's number in the board model (set when the level's board is made).</summary>
    public int line;
    /// <summary>What the last check found (1 incomplete, 2 right, 3 wrong); incomplete until checked.</summary>
    public int lastCheck { get; private set; } = ExpressionEvaluator.Incomplete;

    public bool CheckForRightOrWrong()
    {
        int code = lastCheck = CheckEquation(MakeFullString());
        if (code == ExpressionEvaluator.Incomplete)
        {
            ChangeAnswerSlotColor(ExpressionEvaluator.Incomplete);
            return false;
        }
        ColourFixedCells(code);
        ChangeAnswerSlotColor(code);
        return code == ExpressionEvaluator.Correct;
    }

    /// <summary>The cells' symbols joined in reading order, as the board model has them; an empty answer cell reads "Z".</summary>
    public string MakeFullString() => LevelController.instance?.board?.model.SlabText(line) ?? "";

    public int CheckEquation(string equation) => ExpressionEvaluator.CheckEquation(equation);
    public bool IsEquationCorrect(string equation) => ExpressionEvaluator.IsEquationCorrect(equation);
    public double EvaluateExpression(string expression) => ExpressionEvaluator.EvaluateExpression(expression);

    /// <summary>This equation right (true) or no longer right (false), for its fixed cells; a crossing equation still counts.</summary>
    public void ChangeConnectedSlotColor(bool condi) => ColourFixedCells(condi ? ExpressionEvaluator.Correct : ExpressionEvaluator.Incomplete);

    void ColourFixedCells(int mine)
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        foreach (var cell in textHolders)
        {
            var img = cell.GetComponent<Image>();
            if (img != null) img.color = CellState(cell, mine, null) == ExpressionEvaluator.Correct ? gm.ansBoxCorrectColor : gm.levelBoxOriginalColor;
        }
    }

    public void ChangeAnswerSlotColor(int temIn)
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        foreach (var cell in ansHolders)
        {
            var tile = TileOf(cell);
            if (tile == null) continue;
            int shown = CellState(cell, temIn, cell.GetComponent<Slot>());
            var (back, text) = shown switch
            {
                ExpressionEvaluator.Correct => (gm.ansBoxCorrectColor, gm.ansBoxCorrectTxtColor),
                ExpressionEvaluator.Incomplete => (gm.ansBoxOriginalColor, gm.ansBoxCorrectTxtColor),
                _ => (gm.ansBoxWrongColor, gm.ansBoxWrongTxtColor),
            };
            var img = tile.GetComponent<Image>();
            if (img != null) img.color = back;
            var label = Label(tile);
            if (label != null) label.color = text;
            if (shown == ExpressionEvaluator.Wrong) Tweens.CompleteAll(tile.transform);
        }
    }

    /// <summary>
    /// What a cell shows from every equation through it, this one counted as <paramref name="mine"/>: wrong
    /// when any complete one is wrong, right when one holds and none is wrong, else incomplete (neutral).
    /// A crossing cell so no longer takes the colour of whichever equation was checked last. Every check
    /// colours every equation in turn, so the last one through a cell sees all of them fresh.
    /// </summary>
    int CellState(GameObject cell, int mine, Slot? answer)
    {
        int state = mine;
        foreach (var other in answer?.slabParents ?? FixedCellSlabs())
        {
            if (other == this || (answer == null && Array.IndexOf(other.textHolders, cell) < 0)) continue;
            if (other.lastCheck == ExpressionEvaluator.Wrong || state == ExpressionEvaluator.Wrong) state = ExpressionEvaluator.Wrong;
            else if (other.lastCheck == ExpressionEvaluator.Correct) state = ExpressionEvaluator.Correct;
        }
        return state;
    }

    static Slab[] FixedCellSlabs() => LevelController.instance.IsAlive() ? LevelController.instance!.levelSlabs : Array.Empty<Slab>();

    public void HideAllText() => SetTextShown(false);
    public void RevealAllText() => SetTextShown(true);

    void SetTextShown(bool shown)
    {
        foreach (var cell in textHolders)
            if (cell.transform.childCount > 0) cell.transform.GetChild(0).gameObject.SetActive(shown);
        foreach (var cell in ansHolders)
        {
            var tile = TileOf(cell);
            if (tile != null && tile.transform.childCount > 0) tile.transform.GetChild(0).gameObject.SetActive(shown);
        }
    }

    /// <summary>The tile an answer cell holds by the board model (it may still be gliding there), or null.</summary>
    static GameObject? TileOf(GameObject cell) => LevelController.instance?.board?.TileIn(cell)?.gameObject;

    /// <summary>The text label on child 0 of a cell or tile.</summary>
    internal static Text? Label(GameObject holder) =>
        holder.transform.childCount > 0 ? holder.transform.GetChild(0).gameObject.GetComponent<Text>() : null;
}
