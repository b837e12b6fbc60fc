using Sumweave.Engine.Core;

namespace Sumweave.Game.Scenes;

/// <summary>
/// What "How to play" says, in the menu and in the game alike: the rules, the order of operations,
/// the spare tiles, Hint and Sort, and the keys. Lines are short enough to keep the body size on a card.
/// </summary>
public static class HowToPlayText
{
    const float LineGap = 60, BlockGap = 20;

    public static readonly string[][] Blocks =
    [
        ["Drag tiles from the tray into", "the empty cells; spare tiles", "may stay in the tray."],
        ["Every row and column must be", "a true equation: teal holds,", "red means think again."],
        ["x times, / divides, % is the", "remainder; x and / come", "before + and -."],
        ["Hint places one right tile;", "Sort puts the tray in order."],
        ["Arrows move, Enter lifts and", "drops, a number places its", "tile; H is Hint, S is Sort."],
    ];

    /// <summary>Canvas px from the first line's centre to the last one's.</summary>
    public static float Height { get; } = Blocks.Sum(b => b.Length * LineGap) + (Blocks.Length - 1) * BlockGap - LineGap;

    /// <summary>Writes the blocks on a card from <paramref name="y"/> (the first line's centre) down.</summary>
    public static void Write(Transform card, float y)
    {
        foreach (var block in Blocks)
        {
            Ui.Lines(card, y, block);
            y += block.Length * LineGap + BlockGap;
        }
    }
}
