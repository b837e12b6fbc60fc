using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Meta;

/// <summary>The settings row of text sizes: one button per size, the chosen one in the primary colour.</summary>
public sealed class TextSizeChoice : Behaviour
{
    /// <summary>One button per entry of <see cref="TextSize.Percents"/>, in that order.</summary>
    public Button[] buttons = Array.Empty<Button>();
    public Color chosenColor;
    public Color otherColor;
    public Color chosenTextColor;
    public Color otherTextColor;

    protected override void OnEnable() => Show();

    public void ClickOnTextSize(int percent)
    {
        TextSize.Set(percent);
        Show();
    }

    void Show()
    {
        int current = TextSize.Current;
        for (int i = 0; i < buttons.Length && i < TextSize.Percents.Length; i++)
        {
            bool chosen = TextSize.Percents[i] == current;
            if (buttons[i].targetGraphic is { } face) face.color = chosen ? chosenColor : otherColor;
            if (buttons[i].GetComponentInChildren<Text>() is { } caption) caption.color = chosen ? chosenTextColor : otherTextColor;
        }
    }
}
