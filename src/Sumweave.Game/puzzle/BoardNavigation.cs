using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>Arrow-key moves between the board's cells by where they are drawn.</summary>
public static class BoardNavigation
{
    /// <summary>
    /// The cell an arrow leads to from <paramref name="from"/>: among the cells ahead in
    /// <paramref name="direction"/> (canvas pixels, y down), the one nearest along the arrow with
    /// sideways distance counting three times over; null when none lies ahead.
    /// </summary>
    public static GameObject? Next(GameObject from, IEnumerable<GameObject> cells, Vector2 direction)
    {
        var here = ScreenPoint.Of(from);
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var cell in cells)
        {
            if (cell == from) continue;
            var d = ScreenPoint.Of(cell) - here;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float score = along + 3f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (cell, score);
        }
        return best;
    }
}
