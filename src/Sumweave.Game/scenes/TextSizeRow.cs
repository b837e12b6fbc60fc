using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Scenes;

/// <summary>The settings panels' text size row (canvas px): its caption from the left, then one button per size.</summary>
internal static class TextSizeRow
{
    const float ButtonWidth = 150, Gap = 12;

    /// <summary>Builds the row at height <paramref name="y"/> on a card whose content runs from <paramref name="left"/> to <paramref name="right"/>, and applies the stored size.</summary>
    public static TextSizeChoice Build(Transform card, float y, float left, float right)
    {
        var row = new GameObject("Text size", card);
        var choice = row.AddComponent<TextSizeChoice>();
        choice.chosenColor = Palette.Primary;
        choice.otherColor = Palette.Secondary;
        choice.chosenTextColor = Palette.Slot;
        choice.otherTextColor = Palette.Ink;
        float firstX = right - 3 * ButtonWidth - 2 * Gap;
        Ui.Label(row.transform, "Text size label", "Text size", (left + firstX - Gap) / 2f, y, firstX - Gap - left, 60, 48, Palette.Ink,
            TextAlignment.Left);
        choice.buttons = TextSize.Percents.Select((percent, i) => Ui.Button(row.transform, $"Text {percent}",
            firstX + ButtonWidth / 2f + i * (ButtonWidth + Gap), y, ButtonWidth, 120, Palette.Secondary, null, $"{percent}%",
            () => choice.ClickOnTextSize(percent), Palette.Ink, captionPx: 40)).ToArray();
        TextSize.Apply();
        return choice;
    }
}
