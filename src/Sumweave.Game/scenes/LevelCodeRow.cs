using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Scenes;

/// <summary>The pause panel's row for the level's code: a caption, the code in a field, and Copy (canvas px).</summary>
internal static class LevelCodeRow
{
    /// <summary>Height the row takes on a card, from its caption to the bottom of its field.</summary>
    public const float Height = 230;

    public static void Add(Transform card, float y, GameManager gm)
    {
        // Inside the card's 48 px padding: the field from 138 to 698, Copy from 722 to 942.
        Ui.Label(card, "Level code caption", "Level code", 438, y, 600, 44, 32, Palette.Ink.WithAlpha(0.7f), TextAlignment.Left);
        Ui.Panel(card, "Level code field", 418, y + 100, 560, 120, Palette.Slot, Sprites.Button);
        gm.levelCodeTxt = Ui.Label(card, "Level code", "", 418, y + 100, 520, 60, 32, Palette.Ink);
        Ui.Button(card, "Copy code", 832, y + 100, 220, 120, Palette.Primary, null, "Copy", gm.ClickOnCopyCodeBtn);
    }
}
