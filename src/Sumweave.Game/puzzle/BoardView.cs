using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Ties the board model to the level's objects: place i is <see cref="Slot"/> i, tile i is
/// <see cref="DraggableItem"/> i. Every move goes through here: the model applies it, then the tiles
/// and cells follow (glides, the pushed-out occupant, <see cref="Slot.ansObj"/>), and each landing
/// runs the win check.
/// </summary>
public sealed class BoardView
{
    readonly Slot[] places;
    readonly DraggableItem[] tiles;

    /// <param name="places">The answer cells in hint order, then the tray cells in built order.</param>
    /// <param name="tiles">The tiles, tile i standing in tray cell i.</param>
    public BoardView(BoardModel model, Slot[] places, DraggableItem[] tiles)
    {
        this.model = model;
        this.places = places;
        this.tiles = tiles;
        for (int i = 0; i < places.Length; i++) places[i].place = i;
        for (int i = 0; i < tiles.Length; i++) tiles[i].tile = i;
    }

    public BoardModel model { get; }
    public MoveHistory history { get; } = new();

    /// <summary>A move changed the board (after the model has it; the tiles may still be gliding).</summary>
    public event Action? changed;

    /// <summary>The tile standing in a cell by the model, or null.</summary>
    public DraggableItem? TileIn(GameObject cell)
    {
        var slot = cell.GetComponent<Slot>();
        if (slot == null || slot.place < 0) return null;
        int tile = model.TileAt(slot.place);
        return tile == BoardModel.Nowhere ? null : tiles[tile];
    }

    public Transform? FirstEmptyTrayCell()
    {
        int place = model.FirstEmptyTrayPlace();
        return place == BoardModel.Nowhere ? null : places[place].transform;
    }

    /// <summary>Whether a tile is being carried by a drag or by keys.</summary>
    public bool AnyHeld()
    {
        for (int t = 0; t < model.TileCount; t++)
            if (model.IsHeld(t)) return true;
        return false;
    }

    public void Lift(DraggableItem tile) => model.Lift(tile.tile);

    /// <summary>
    /// The carried tile is released over <paramref name="target"/> (a place, or <see cref="BoardModel.TrayArea"/>):
    /// the model decides where it lands; the tile is sent there and a pushed-out occupant goes to its tray cell at once.
    /// </summary>
    public void DropOn(DraggableItem tile, int target)
    {
        var move = model.Drop(tile.tile, target);
        if (!Play(move)) return;
        var cell = places[move.first.to];
        cell.DropPhase2(tile.gameObject);
        if (!cell.isHolderAnsSlot) tile.SetImageOriginalColor();
        if (!move.second.IsNone) PushOut(move.second);
    }

    // The occupant goes without animation, keeping its world position, as neutral as a tray tile.
    void PushOut(in TileStep step)
    {
        var occupant = tiles[step.tile];
        Tweens.CompleteAll(occupant.transform);
        occupant.transform.SetParent(places[step.to].transform, true);
        if (occupant.img != null) occupant.img.raycastTarget = true;
        occupant.SetImageOriginalColor();
    }

    /// <summary>One correct tile, glided into its cell (a wrong one out to the tray first). False when nothing was moved.</summary>
    public bool Hint(LevelController level)
    {
        if (!model.Hint(out var move) || !Play(move)) return false;
        if (!model.IsAnswer(move.first.to)) tiles[move.first.tile].SetImageOriginalColor();
        level.SwapAnsObjects(tiles[move.first.tile].gameObject, places[move.first.to].gameObject);
        if (!move.second.IsNone) level.SwapAnsObjects(tiles[move.second.tile].gameObject, places[move.second.to].gameObject);
        return true;
    }

    /// <summary>There is a player move to take back.</summary>
    public bool CanUndo => history.UndoCount > 0;

    /// <summary>Takes back the last player move, with the drop's glide.</summary>
    public bool Undo()
    {
        if (AnyHeld() || !history.TryPeekUndo(out var move) || !model.Apply(move.Reversed)) return false;
        history.TryTakeUndo(out _);
        history.KeepForRedo(move);
        Follow(move.Reversed);
        return true;
    }

    public bool Redo()
    {
        if (AnyHeld() || !history.TryTakeRedo(out var move) || !model.Apply(move)) return false;
        history.Redone(move);
        Follow(move);
        return true;
    }

    // A hint keeps its tiles: the player's moves it overturned can no longer be taken back.
    void ForgetOverturnedMoves()
    {
        while (history.TryPeekUndo(out var move) && !model.CanRevert(move)) history.TryTakeUndo(out _);
    }

    // Lifting a tile clears the cell it leaves, so the cells follow the model once both tiles are on their way.
    void Follow(in BoardMove move)
    {
        tiles[move.first.tile].MoveTo(places[move.first.to].transform);
        if (!move.second.IsNone) tiles[move.second.tile].MoveTo(places[move.second.to].transform);
        SyncAnswerCells(move);
        changed?.Invoke();
    }

    /// <summary>Orders the tray by tile value; the level's tray list follows the model's order.</summary>
    public void SortTray(GameObject[] answerHolder)
    {
        model.SortTray();
        var order = model.TrayOrder;
        for (int i = 0; i < order.Length && i < answerHolder.Length; i++) answerHolder[i] = places[order[i]].gameObject;
        changed?.Invoke();
    }

    /// <summary>Every tile in the cell the model has it in, at once, and the tray in the model's order (a board restored).</summary>
    public void ShowModel(GameObject[] answerHolder)
    {
        for (int t = 0; t < tiles.Length; t++)
        {
            var cell = places[model.PlaceOf(t)].transform;
            tiles[t].transform.SetParent(cell, false);
            tiles[t].transform.localPosition = Vector3.Zero;
        }
        for (int p = 0; p < model.AnswerCount; p++) SyncAnswerCell(p);
        var order = model.TrayOrder;
        for (int i = 0; i < order.Length && i < answerHolder.Length; i++)
        {
            answerHolder[i] = places[order[i]].gameObject;
            answerHolder[i].transform.SetSiblingIndex(i);
        }
    }

    bool Play(in BoardMove move)
    {
        if (!model.Apply(move)) return false;
        if (move.kind == MoveKind.Hint)
        {
            history.ForgetRedo();
            ForgetOverturnedMoves();
        }
        else if (!move.ChangesNothing) history.Record(move);
        SyncAnswerCells(move);
        if (!move.ChangesNothing) changed?.Invoke();
        return true;
    }

    void SyncAnswerCells(in BoardMove move)
    {
        Sync(move.first);
        if (!move.second.IsNone) Sync(move.second);
    }

    void Sync(in TileStep step)
    {
        SyncAnswerCell(step.from);
        SyncAnswerCell(step.to);
    }

    void SyncAnswerCell(int place)
    {
        if (!model.IsAnswer(place)) return;
        int tile = model.TileAt(place);
        places[place].ansObj = tile == BoardModel.Nowhere ? null : tiles[tile].gameObject;
    }
}
