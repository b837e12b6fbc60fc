using System.Text;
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

    /// <summary>The cells' symbols joined in reading order; an empty answer cell reads "Z".</summary>
    public string MakeFullString()
    {
        var sb = new StringBuilder();
        foreach (var cell in allholders)
        {
            if (cell.CompareTag(BoardTags.Answer))
                sb.Append(cell.transform.childCount > 0 ? Label(cell.transform.GetChild(0).gameObject)?.text : "Z");
            else sb.Append(Label(cell)?.text);
        }
        return sb.ToString();
    }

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
            if (cell.transform.childCount == 0) continue;
            var tile = cell.transform.GetChild(0).gameObject;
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
            if (cell.transform.childCount > 0)
            {
                var tile = cell.transform.GetChild(0);
                if (tile.childCount > 0) tile.GetChild(0).gameObject.SetActive(shown);
            }
    }

    /// <summary>The text label on child 0 of a cell or tile.</summary>
    internal static Text? Label(GameObject holder) =>
        holder.transform.childCount > 0 ? holder.transform.GetChild(0).gameObject.GetComponent<Text>() : null;
}
