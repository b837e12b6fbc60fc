using Sumweave.Engine.Core;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle;

/// <summary>A cell that holds at most one tile: an answer cell on the board or a tray cell.</summary>
public sealed class Slot : Behaviour
{
    public bool isHolderAnsSlot;
    public GameObject? ansObj;
    public Slab[] slabParents = Array.Empty<Slab>();
    /// <summary>The number the level expects here; only hints read it.</summary>
    public string correctAnswer = "";
    /// <summary>This cell's place in the board model (set when the level's board is made).</summary>
    public int place = BoardModel.Nowhere;

    /// <summary>A tile was released over this cell: the board decides where it lands.</summary>
    public void OnDrop(GameObject obj)
    {
        var tile = obj.GetComponent<DraggableItem>();
        if (tile != null) LevelController.instance?.board?.DropOn(tile, place);
    }

    /// <summary>Claims this cell for the tile: it lands here when its glide ends.</summary>
    public void DropPhase2(GameObject obj1)
    {
        var tile = obj1.GetComponent<DraggableItem>();
        if (tile == null) return;
        tile.parentAfterDrag = transform;
        if (isHolderAnsSlot) ansObj = obj1;
    }
}
