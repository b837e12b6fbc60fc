using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Input;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using static Sumweave.Game.Puzzle.KeyboardTileMoves;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Plays the board with keys. The arrows move the focus over the answer cells and the tray cells;
/// Enter or Space picks up the focused cell's tile and puts it down on the cell focused next (Escape
/// puts it back); typing a tile's number places the first tray tile with that number in the focused
/// answer cell (digits typed within <see cref="NumberWindowSeconds"/> make one number); Backspace or
/// Delete sends the focused cell's tile back to the tray; H asks for a hint and S sorts the tray;
/// Ctrl+Z takes the last move back and Ctrl+Shift+Z or Ctrl+Y makes it again.
/// Keys it does not take are left to the screen's focus (Tab, the buttons, Escape).
/// </summary>
public sealed class BoardKeyboard : Behaviour
{
    public const float NumberWindowSeconds = 0.8f;

    static readonly (Key key, Vector2 direction)[] Arrows =
        [(Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX)];

    readonly TypedNumber number = new();
    DraggableItem? carried;
    GameObject? lastCell;

    /// <summary>The tile being carried by keys, or null.</summary>
    public DraggableItem? Carried => carried;

    protected override void Update()
    {
        var level = LevelController.instance;
        var host = GameHost.Current;
        // A panel, the win or the mouse taking over ends a carry: the tile goes back where it was.
        if (!level.IsAlive() || GameManager.instance is { isWon: true } or { BoardBlocked: true } || host.Events.pressedThisFrame)
        {
            if (carried != null) PutBack();
            number.Clear();
            return;
        }
        var keys = host.Keyboard;
        var cell = FocusedCell(level!);
        foreach (var (key, direction) in Arrows)
            while (keys.Take(key)) cell = Move(level!, cell, direction);
        // raylib keeps keys and characters apart, so their order within a frame is unknown: a number
        // typed just before Enter is placed first, which is what a quick "4, Enter" means.
        Type(level!, cell, keys.TakeTyped());
        bool buttonFocused = host.Focus.focused?.GetComponent<Button>() != null;
        if (!buttonFocused && (keys.Take(Key.Enter) || keys.Take(Key.Space))) cell = Act(level!, cell);
        if (carried != null && keys.Take(Key.Escape)) PutBack();
        if (keys.Take(Key.Backspace) | keys.Take(Key.Delete)) SendBack(level!, cell);
        if (keys.TakeShortcut(Key.Z, shift: false)) TakeBack(undo: true);
        if (keys.TakeShortcut(Key.Z, shift: true) | keys.TakeShortcut(Key.Y, shift: false)) TakeBack(undo: false);
        if (keys.Take(Key.H)) Press(GameManager.instance?.hintBtn);
        if (keys.Take(Key.S)) Press(GameManager.instance?.sortBtn);
        if (number.Due(Time.realtimeSinceStartup) is { } typed) PlaceNumber(level!, typed, number.cell);
    }

    // Keys wake the window themselves; only a number typed a moment ago is due later.
    protected override double NextWorkDue() => number.DueAt;

    GameObject? FocusedCell(LevelController level)
    {
        var f = GameHost.Current.Focus.focused;
        return f != null && IsCell(level, f) ? f : null;
    }

    // Plain loops: asked every frame while a cell has the focus, and a frame allocates nothing.
    static bool IsCell(LevelController level, GameObject obj) => Array.IndexOf(level.answerHolder, obj) >= 0 || IsAnswerCell(level, obj);

    static bool IsAnswerCell(LevelController level, GameObject obj)
    {
        foreach (var slot in level.answerSlotObjs)
            if (slot.gameObject == obj) return true;
        return false;
    }

    static IEnumerable<GameObject> Cells(LevelController level) =>
        level.answerSlotObjs.Select(s => s.gameObject).Concat(level.answerHolder);

    // The first key shows the focus where it was last (or on the first empty answer cell) before moving it.
    GameObject? Move(LevelController level, GameObject? cell, Vector2 direction)
    {
        var next = cell == null ? StartCell(level) : BoardNavigation.Next(cell, Cells(level), direction) ?? cell;
        return Focus(next);
    }

    GameObject? StartCell(LevelController level) =>
        lastCell.IsAlive() && IsCell(level, lastCell!) ? lastCell
        : level.answerSlotObjs.FirstOrDefault(s => TileIn(s.gameObject) == null)?.gameObject ?? Cells(level).FirstOrDefault();

    GameObject? Focus(GameObject? cell)
    {
        lastCell = cell ?? lastCell;
        GameHost.Current.Focus.Select(cell);
        if (cell != null && carried != null) Carry(carried, cell);
        return cell;
    }

    GameObject? Act(LevelController level, GameObject? cell)
    {
        if (cell == null) return Focus(StartCell(level));
        Settle();
        if (carried != null)
        {
            PutDown(carried, cell);
            carried = null;
        }
        else if (TileIn(cell) is { } tile)
        {
            PickUp(tile, cell);
            carried = tile;
        }
        return cell;
    }

    void PutBack()
    {
        if (carried == null) return;
        var tile = carried;
        carried = null;
        tile.PutBack();
    }

    static void SendBack(LevelController level, GameObject? cell)
    {
        if (cell == null || !IsAnswerCell(level, cell)) return;
        Settle();
        var tile = TileIn(cell);
        var tray = level.board?.FirstEmptyTrayCell();
        if (tile != null && tray != null) Place(tile, tray.gameObject);
    }

    // A hint or a sort sees the board as it is about to be: a carried tile back home, glides landed.
    void Press(Button? button)
    {
        PutBack();
        Settle();
        button?.Press();
    }

    void TakeBack(bool undo)
    {
        PutBack();
        Settle();
        if (undo) GameManager.instance?.ClickOnUndoBtn();
        else GameManager.instance?.ClickOnRedoBtn();
    }

    void Type(LevelController level, GameObject? cell, string text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiDigit(c) && c != '-' && c != '.') continue;
            if (carried != null) return;
            cell ??= Focus(StartCell(level));
            if (cell == null || !IsAnswerCell(level, cell)) return;
            if (number.Add(c, cell, TrayLabels(level).ToList(), Time.realtimeSinceStartup) is { } typed) PlaceNumber(level, typed, cell);
        }
    }

    // The first tray tile with that number goes into the cell.
    static void PlaceNumber(LevelController level, string wanted, GameObject? cell)
    {
        if (!cell.IsAlive()) return;
        Settle();
        var tile = level.answerHolder.Select(TileIn).FirstOrDefault(t => t != null && NumberOf(t) == wanted);
        if (tile != null) Place(tile, cell!);
    }

    static IEnumerable<string> TrayLabels(LevelController level) =>
        level.answerHolder.Select(TileIn).Where(t => t != null).Select(t => NumberOf(t!));

    static string NumberOf(DraggableItem tile) => LevelController.instance?.board?.model.Number(tile.tile) ?? "";
}
