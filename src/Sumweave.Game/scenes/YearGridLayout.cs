using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Cells in rows of <see cref="columns"/> from the top of the container down, under a full-width
/// <see cref="heading"/>, with full-width separators between rows: separator k of <see cref="separators"/>
/// stands under row k + 1 (the trophy list's year line after the current year's cells).
/// </summary>
public sealed class YearGridLayout : LayoutGroup
{
    public int columns = 3;
    /// <summary>Cell width and height, world units.</summary>
    public float cellWidth = 1f, cellHeight = 1f;
    public float separatorHeight = 1f;
    public GameObject[] separators = Array.Empty<GameObject>();
    /// <summary>A line above the first row (this year's name), or none.</summary>
    public GameObject? heading;

    protected override void Arrange(IReadOnlyList<Transform> children)
    {
        var cells = children.Where(c => c.gameObject != heading && Array.IndexOf(separators, c.gameObject) < 0).ToList();
        float y = 0;
        if (heading is { activeSelf: true })
        {
            Place(heading.transform, 0, -separatorHeight / 2f);
            y -= separatorHeight + spacing;
        }
        int rows = (cells.Count + columns - 1) / columns;
        float rowWidth = columns * cellWidth + (columns - 1) * spacing;
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns && row * columns + col < cells.Count; col++)
                Place(cells[row * columns + col], -rowWidth / 2f + cellWidth / 2f + col * (cellWidth + spacing), y - cellHeight / 2f);
            y -= cellHeight + spacing;
            if (row < separators.Length && separators[row].activeSelf)
            {
                Place(separators[row].transform, 0, y - separatorHeight / 2f);
                y -= separatorHeight + spacing;
            }
        }
    }
}
