using Sumweave.Engine.Core;

namespace Sumweave.Game.Puzzle;

/// <summary>Searches of the level's tray list, in its current (possibly sorted) order.</summary>
internal static class Tray
{
    /// <summary>The first tray cell without a child, or null.</summary>
    public static Transform? FirstEmptyCell()
    {
        var level = LevelController.instance;
        if (!level.IsAlive()) return null;
        foreach (var cell in level!.answerHolder)
            if (cell.transform.childCount == 0) return cell.transform;
        return null;
    }
}
