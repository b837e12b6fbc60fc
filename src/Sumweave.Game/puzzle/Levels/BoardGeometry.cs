using System.Numerics;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Where a level's board and tray go, in world units relative to the level object (which sits at the
/// canvas centre): the board fills the widest square grid that fits its area, the tray holds rows of
/// up to <see cref="trayColumns"/> cells inside the panel padding, and cells, tray cells and tiles share
/// one size so a tile fits every cell.
/// </summary>
public sealed record BoardGeometry(Vector2 boardCentre, Vector2 boardArea, Vector2 trayCentre, Vector2 trayArea, int trayColumns = BoardGeometry.TrayColumns)
{
    public const int TrayColumns = 7;

    /// <summary>
    /// World units a dragged tile's centre may stand beyond a cell's edge for the cell to light up
    /// (the scene's highlight radius) and to catch the tile (half the tile's drop box). With the box
    /// reaching as far as the light, a lit cell always overlaps it; small enough (under half the
    /// narrowest board-to-tray gap, 0.64) that no tray cell lies nearer than the lit cell.
    /// </summary>
    public const float DropReach = 0.3f;
    const float MaxPitch = 1.5f;
    const float Fill = 0.9f;
    /// <summary>The panel padding of the look (48 px) kept free inside the tray area.</summary>
    const float TrayPadding = 48 / 108f;

    /// <summary>The game scene's layout: board 210-1260 px, tray 1290-1590 px, 1000 px wide.</summary>
    public static BoardGeometry GameScene { get; } = new(
        new Vector2(0, Px(735)), new Vector2(1000 / 108f, 1050 / 108f),
        new Vector2(0, Px(1440)), new Vector2(1000 / 108f, 300 / 108f));

    static float Px(float canvasY) => (960f - canvasY) / 108f;

    public float Pitch(int rows, int columns, int trayCells)
    {
        int trayCols = Math.Clamp(trayCells, 1, trayColumns);
        int trayRows = Math.Max(1, (trayCells + trayColumns - 1) / trayColumns);
        return Math.Min(Math.Min(boardArea.X / Math.Max(1, columns), boardArea.Y / Math.Max(1, rows)),
               Math.Min(Math.Min((trayArea.X - 2 * TrayPadding) / trayCols, (trayArea.Y - 2 * TrayPadding) / trayRows), MaxPitch));
    }

    /// <summary>Side of every cell and tile.</summary>
    public static float CellSize(float pitch) => pitch * Fill;

    public Vector2 CellPosition(int row, int column, int rows, int columns, float pitch) =>
        boardCentre + new Vector2((column - (columns - 1) / 2f) * pitch, ((rows - 1) / 2f - row) * pitch);
}
