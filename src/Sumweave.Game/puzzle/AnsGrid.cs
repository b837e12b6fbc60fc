using Sumweave.Engine.Core;

namespace Sumweave.Game.Puzzle;

/// <summary>The drop target over the whole tray area: a tile released there goes to the first empty tray cell.</summary>
public sealed class AnsGrid : Behaviour
{
    public void OnDrop(GameObject obj)
    {
        var tile = obj.GetComponent<DraggableItem>();
        var empty = Tray.FirstEmptyCell();
        if (tile == null || empty == null) return;
        tile.parentAfterDrag = empty;
        tile.SetImageOriginalColor();
    }
}
