using Sumweave.Engine.Core;
using Sumweave.Game.Puzzle.Board;

namespace Sumweave.Game.Puzzle;

/// <summary>The drop target over the whole tray area: a tile released there goes to the first empty tray cell.</summary>
public sealed class AnsGrid : Behaviour
{
    public void OnDrop(GameObject obj)
    {
        var tile = obj.GetComponent<DraggableItem>();
        if (tile != null) LevelController.instance?.board?.DropOn(tile, BoardModel.TrayArea);
    }
}
