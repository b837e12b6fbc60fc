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

    public bool CheckForRightOrWrong()
    {
        int code = CheckEquation(MakeFullString());
        if (code == ExpressionEvaluator.Incomplete)
        {
            ChangeAnswerSlotColor(ExpressionEvaluator.Incomplete);
            return false;
        }
        if (code == ExpressionEvaluator.Correct)
        {
            ChangeConnectedSlotColor(true);
            ChangeAnswerSlotColor(ExpressionEvaluator.Correct);
            return true;
        }
        ChangeConnectedSlotColor(false);
        ChangeAnswerSlotColor(ExpressionEvaluator.Wrong);
        return false;
    }

    /// <summary>The cells' symbols joined in reading order, as the board model has them; an empty answer cell reads "Z".</summary>
    public string MakeFullString() => LevelController.instance?.board?.model.SlabText(line) ?? "";

    public int CheckEquation(string equation) => ExpressionEvaluator.CheckEquation(equation);
    public bool IsEquationCorrect(string equation) => ExpressionEvaluator.IsEquationCorrect(equation);
    public double EvaluateExpression(string expression) => ExpressionEvaluator.EvaluateExpression(expression);

    public void ChangeConnectedSlotColor(bool condi)
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        foreach (var cell in textHolders)
        {
            var img = cell.GetComponent<Image>();
            if (img != null) img.color = condi ? gm.ansBoxCorrectColor : gm.levelBoxOriginalColor;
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
            var (back, text) = temIn switch
            {
                ExpressionEvaluator.Correct => (gm.ansBoxCorrectColor, gm.ansBoxCorrectTxtColor),
                ExpressionEvaluator.Incomplete => (gm.ansBoxOriginalColor, gm.ansBoxCorrectTxtColor),
                _ => (gm.ansBoxWrongColor, gm.ansBoxWrongTxtColor),
            };
            var img = tile.GetComponent<Image>();
            if (img != null) img.color = back;
            var label = Label(tile);
            if (label != null) label.color = text;
            if (temIn != ExpressionEvaluator.Correct && temIn != ExpressionEvaluator.Incomplete) Tweens.CompleteAll(tile.transform);
        }
    }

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
