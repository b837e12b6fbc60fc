/*
 * Turns a level's data into a tree of game objects with its components already wired to each
 * other. Build goes in dependency order: board cells first, then the equations that refer to them,
 * then the tray and its tiles, and last the controller, which receives the finished arrays. The
 * helper methods each make one kind of object, and one cell size is shared by board, tray and
 * tiles. The template itself keeps only its inputs, so each Build call makes a new, separate tree.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Physics;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// Builds a level object from its file: fixed cells (text label as child 0), answer cells (tagged,
/// with a collider and a slot naming their equations), one object per equation, the tray area, the
/// tray container with its cells, the tiles in their tray cells, and the level controller's lists.
/// A template of the shipped catalogue holds its level's text and reads the level from it for each build.
/// </summary>
public sealed class LevelTemplate : Template
{
    /// <summary>
    /// Where the level comes from: either a delegate that hands back one kept LevelData, or
    /// LevelText.Read, which parses and checks the bytes on each call and so can throw.
    /// </summary>
    readonly Func<LevelData> read;
    readonly BoardLook look;
    readonly BoardGeometry geometry;
    readonly bool withHand;

    public LevelTemplate(LevelData data, BoardLook look, BoardGeometry geometry, bool withHand = false)
        : this(data.name, () => data, look, geometry, withHand) { }

    public LevelTemplate(LevelText text, BoardLook look, BoardGeometry geometry, bool withHand = false)
        : this(text.name, text.Read, look, geometry, withHand) { }

    LevelTemplate(string name, Func<LevelData> read, BoardLook look, BoardGeometry geometry, bool withHand) : base(name)
    {
        this.read = read;
        this.look = look;
        this.geometry = geometry;
        this.withHand = withHand;
    }

    /// <summary>The level built; read anew from its text each time it is asked for, when the template holds one.</summary>
    public LevelData data => read();

    public override GameObject Build(Transform? parent)
    {
        // Read once into a local that hides the property: with a text behind it, each use of the
        // property would parse the whole file again.
        var data = this.data;
        var root = new GameObject($"Level {data.name}");
        if (parent != null) root.transform.SetParent(parent, false);
        var controller = root.AddComponent<LevelController>();

        // The tray's cell count goes into the pitch along with the board's size, because board and
        // tray use the same one; a tile is therefore as large as the answer cell it is dropped on.
        float pitch = geometry.Pitch(data.rowCount, data.columnCount, data.trayCells);
        float side = BoardGeometry.CellSize(pitch);
        var board = new GameObject("Board", root.transform);
        // LevelCell is a record, so keys compare by value; row and column are part of that value,
        // which keeps two cells with the same text apart.
        var cells = new Dictionary<LevelCell, GameObject>();
        foreach (var cell in data.Cells)
        {
            var pos = geometry.CellPosition(cell.row, cell.column, data.rowCount, data.columnCount, pitch);
            cells[cell] = cell.kind == CellKind.Answer ? AnswerCell(board.transform, cell, pos, side) : FixedCell(board.transform, cell, pos, side);
        }

        var equations = new GameObject("Equations", root.transform);
        var slabs = data.Slabs.Select((s, i) => MakeSlab(equations.transform, s, i, cells)).ToArray();
        // Slots and equations refer to each other, so this link needs a second pass once the slabs
        // exist. Fixed cells have no Slot and are skipped. An answer cell where a row and a column
        // equation cross gets both slabs.
        foreach (var (cell, obj) in cells)
        {
            var slot = obj.GetComponent<Slot>();
            if (slot != null) slot.slabParents = slabs.Where(s => s.ansHolders.Contains(obj)).ToArray();
        }

        TrayArea(root.transform);
        var (trayCells, tiles) = Tray(root.transform, data, side, pitch);

        controller.answerSlotObjs = data.AnswerCells.Select(c => cells[c].GetComponent<Slot>()!).ToArray();
        controller.answerHolder = trayCells;
        controller.ansItems = tiles;
        controller.levelSlabs = slabs;
        // An equation's line is its index in levelSlabs, which follows data.Slabs: rows top to
        // bottom, then columns left to right.
        for (int i = 0; i < slabs.Length; i++) slabs[i].line = i;
        // Answer slots come first in reading order, then the tray cells: with 3 answers and 5 tray
        // cells, places 0 to 2 are answers and 3 to 7 are the tray. The model beside it is built
        // from the same data, so keep this order when changing either list.
        var places = controller.answerSlotObjs.Concat(trayCells.Select(c => c.GetComponent<Slot>()!)).ToArray();
        controller.board = new BoardView(BoardModel.Of(data), places, tiles.Select(t => t.GetComponent<DraggableItem>()!).ToArray());
        // Comes last because the hand is given the controller, whose lists must be filled by then.
        if (withHand) TutorialHand.Build(root.transform, controller, look, geometry, side);
        return root;
    }

    /// <summary>
    /// Gets neither Slot nor collider, which is how Build's linking pass tells it from an answer
    /// cell. The label must stay the first child added.
    /// </summary>
    GameObject FixedCell(Transform parent, LevelCell cell, Vector2 pos, float side)
    {
        var obj = Square(parent, $"Cell {cell.row + 1},{cell.column + 1}", pos, side);
        CellImage(obj, look.fixedCell);
        Label(obj.transform, cell.text, side);
        return obj;
    }

    /// <summary>
    /// The expected number goes only into the slot's correctAnswer; no label is made, so the cell
    /// does not show its answer.
    /// </summary>
    GameObject AnswerCell(Transform parent, LevelCell cell, Vector2 pos, float side)
    {
        var obj = Square(parent, $"Answer {cell.row + 1},{cell.column + 1}", pos, side);
        obj.tag = BoardTags.Answer;
        obj.layer = BoardTags.DropLayer;
        CellImage(obj, look.answerCell);
        obj.AddComponent<BoxCollider2D>();
        var slot = obj.AddComponent<Slot>();
        slot.isHolderAnsSlot = true;
        slot.correctAnswer = cell.text;
        obj.AddComponent<HorizontalLayoutGroup>();
        return obj;
    }

    /// <summary>
    /// Needs the board cells to exist already, since it looks them up instead of creating them. The
    /// cells of an equation lie in one row or column, so the first is enough to name it. For 3 + ?4
    /// = 7, allholders has five objects, ansHolders one and textHolders four, each in layout order.
    /// </summary>
    static Slab MakeSlab(Transform parent, SlabLayout layout, int index, Dictionary<LevelCell, GameObject> cells)
    {
        var first = layout.cells[0];
        var where = layout.direction == SlabDirection.Row ? $"row {first.row + 1}" : $"column {first.column + 1}";
        var slab = new GameObject($"Equation {index + 1} ({where})", parent).AddComponent<Slab>();
        slab.allholders = layout.cells.Select(c => cells[c]).ToArray();
        slab.ansHolders = layout.cells.Where(c => c.kind == CellKind.Answer).Select(c => cells[c]).ToArray();
        slab.textHolders = layout.cells.Where(c => c.kind == CellKind.Fixed).Select(c => cells[c]).ToArray();
        return slab;
    }

    /// <summary>
    /// Has the same centre and size as the "Tray" container, so the background lies exactly under
    /// the region that holds the tray cells.
    /// </summary>
    void TrayArea(Transform parent)
    {
        var area = new GameObject(BoardTags.TrayArea, parent);
        area.tag = BoardTags.TrayArea;
        area.layer = BoardTags.DropLayer;
        area.transform.localPosition = new Vector3(geometry.trayCentre, 0);
        area.transform.size = geometry.trayArea;
        var img = area.AddComponent<Image>();
        img.sprite = look.trayArea;
        img.color = look.trayAreaColor;
        img.raycastTarget = false;
        area.AddComponent<BoxCollider2D>();
        area.AddComponent<AnsGrid>();
    }

    (GameObject[] cells, GameObject[] tiles) Tray(Transform parent, LevelData data, float side, float pitch)
    {
        var container = new GameObject("Tray", parent);
        container.transform.localPosition = new Vector3(geometry.trayCentre, 0);
        container.transform.size = geometry.trayArea;
        var grid = container.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(side, side);
        // Spacing is the gap alone: cell side plus gap gives one pitch, the same step as on the
        // board.
        grid.spacing = pitch - side;
        grid.columns = geometry.trayColumns;

        var cells = new GameObject[data.trayCells];
        var tiles = new GameObject[data.Tray.Count];
        // Tiles fill the first cells in tray order: 5 tiles in 8 cells leave the last 3 empty.
        // This relies on trayCells being no less than the tile count, as LevelRules demands;
        // otherwise the tail of tiles would stay null and Build would fail on it.
        for (int i = 0; i < cells.Length; i++)
        {
            // Asked of the grid by index and total count, after its cell size, spacing and columns
            // have been set.
            var p = grid.CellPosition(i, cells.Length);
            var cell = Square(container.transform, $"Tray cell {i + 1}", p, side);
            cell.layer = BoardTags.DropLayer;
            CellImage(cell, look.trayCell);
            cell.AddComponent<BoxCollider2D>();
            cell.AddComponent<Slot>();
            cell.AddComponent<HorizontalLayoutGroup>();
            cells[i] = cell;
            if (i < tiles.Length) tiles[i] = Tile(cell.transform, data.Tray[i], side);
        }
        return (cells, tiles);
    }

    /// <summary>
    /// The tile is a child of its tray cell at offset zero and equally large, so it covers the
    /// cell. Its image keeps the default raycastTarget, unlike the cell backgrounds, which switch
    /// it off.
    /// </summary>
    GameObject Tile(Transform cell, string number, float side)
    {
        var tile = Square(cell, $"Tile {number}", Vector2.Zero, side);
        var img = tile.AddComponent<Image>();
        img.sprite = look.originalBox;
        img.color = look.tile;
        var item = tile.AddComponent<DraggableItem>();
        item.img = img;
        item.dragItemLayer = LayerMask.Of(BoardTags.DropLayer);
        // Twice the reach, because this is a full width and height, with DropReach to either side
        // of the middle.
        item.detectionSize = new Vector2(2 * BoardGeometry.DropReach, 2 * BoardGeometry.DropReach);
        Label(tile.transform, number, side);
        if (look.marks != null) Presentation.AnswerMark.Add(tile, side, look.marks);
        return tile;
    }

    /// <summary>A cell's background: it shows, but the pointer goes through it to nothing (only tiles take presses).</summary>
    void CellImage(GameObject cell, Engine.Rendering.Color color)
    {
        var img = cell.AddComponent<Image>();
        img.sprite = look.originalBox;
        img.color = color;
        img.raycastTarget = false;
    }

    /// <summary>
    /// The position is relative to the parent, which is why a tile can pass zero to sit in the
    /// middle of its cell.
    /// </summary>
    static GameObject Square(Transform parent, string name, Vector2 localPos, float side)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = new Vector3(localPos, 0);
        obj.transform.size = new Vector2(side, side);
        return obj;
    }

    /// <summary>
    /// Sizes scale with the cell: a side of 50 gives a 45 by 40 box and a font size of 30.
    /// </summary>
    void Label(Transform parent, string text, float side)
    {
        var label = new GameObject("Label", parent).AddComponent<Text>();
        label.transform.size = new Vector2(side * 0.9f, side * 0.8f);
        label.text = text;
        label.fontSize = side * 0.6f;
        label.color = look.text;
    }
}
