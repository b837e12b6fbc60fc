using System.Numerics;
using Sumweave.Engine.Core;

namespace Sumweave.Engine.UI;

/// <summary>Children in rows of <see cref="columns"/> cells of <see cref="cellSize"/>, filled left to right, top to bottom; every row centred.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = Vector2.One;
    public int columns = 1;

    /// <summary>Local position of the cell at <paramref name="index"/> when <paramref name="count"/> cells are laid out.</summary>
    public Vector2 CellPosition(int index, int count)
    {
        int cols = Math.Max(1, columns);
        int rows = (count + cols - 1) / cols;
        int row = index / cols, col = index % cols;
        int inRow = Math.Min(cols, count - row * cols);
        float rowWidth = inRow * cellSize.X + (inRow - 1) * spacing;
        float height = rows * cellSize.Y + (rows - 1) * spacing;
        return new Vector2(-rowWidth / 2f + cellSize.X / 2f + col * (cellSize.X + spacing),
                           height / 2f - cellSize.Y / 2f - row * (cellSize.Y + spacing));
    }

    protected override void Arrange(IReadOnlyList<Transform> children)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var p = CellPosition(i, children.Count);
            Place(children[i], p.X, p.Y);
        }
    }
}
