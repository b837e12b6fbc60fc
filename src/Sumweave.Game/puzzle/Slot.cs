using Sumweave.Engine.Core;

namespace Sumweave.Game.Puzzle;

/// <summary>A cell that holds at most one tile: an answer cell on the board or a tray cell.</summary>
public sealed class Slot : Behaviour
{
    public bool isHolderAnsSlot;
    public GameObject? ansObj;
    public Slab[] slabParents = Array.Empty<Slab>();
    /// <summary>The number the level expects here; only hints read it.</summary>
    public string correctAnswer = "";

    /// <summary>A tile was released over this cell: decide where it lands.</summary>
    public void OnDrop(GameObject obj)
    {
        var tile = obj.GetComponent<DraggableItem>();
        if (tile == null) return;
        if (transform.childCount > 0)
        {
            if (!isHolderAnsSlot)
            {
                var empty = Tray.FirstEmptyCell();
                if (empty != null) tile.parentAfterDrag = empty;
                tile.SetImageOriginalColor();
                return;
            }
            PushOutOccupant(tile);
        }
        DropPhase2(obj);
    }

    /// <summary>Claims this cell for the tile.</summary>
    public void DropPhase2(GameObject obj1)
    {
        var tile = obj1.GetComponent<DraggableItem>();
        if (tile == null) return;
        tile.parentAfterDrag = transform;
        if (isHolderAnsSlot) ansObj = obj1;
    }

    // The occupant goes to the first empty tray cell at once, without animation. The tray always has one
    // when the level data keeps its rule (as many tray cells as tiles); if it has not, the occupant takes
    // the cell the dragged tile came from, which is free now, so no tile is ever stacked or lost.
    void PushOutOccupant(DraggableItem dragged)
    {
        var occupant = transform.GetChild(0).gameObject;
        var target = Tray.FirstEmptyCell() ?? dragged.previousAfterDrag;
        if (target == null) return;
        Engine.Tweening.Tweens.CompleteAll(occupant.transform);
        occupant.transform.SetParent(target, true);
        var item = occupant.GetComponent<DraggableItem>();
        if (item?.img != null) item.img.raycastTarget = true;
        item?.SetImageOriginalColor();
        if (target.GetComponent<Slot>() is { isHolderAnsSlot: true } other) other.ansObj = occupant;
    }
}
