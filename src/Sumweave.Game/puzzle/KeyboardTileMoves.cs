using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// Tile moves made with keys, each the gesture a pointer makes: press, lift, carry, and a drop whose
/// search runs at the chosen cell, so landing, push-out, colours and the win check are the drag's own.
/// </summary>
internal static class KeyboardTileMoves
{
    /// <summary>World units a carried tile floats above the focused cell.</summary>
    public static readonly Vector3 CarryLift = new(0, 0.35f, 0);

    public static DraggableItem? TileIn(GameObject cell) => LevelController.instance?.board?.TileIn(cell);

    /// <summary>Picks the tile up and holds it over <paramref name="over"/>.</summary>
    public static void PickUp(DraggableItem tile, GameObject over)
    {
        tile.Press();
        tile.Lift();
        Carry(tile, over);
    }

    public static void Carry(DraggableItem tile, GameObject over) => tile.Follow(over.transform.position + CarryLift);

    /// <summary>Drops the carried tile on <paramref name="cell"/>.</summary>
    public static void PutDown(DraggableItem tile, GameObject cell) => tile.Drop(At(cell));

    /// <summary>Picks the tile up and drops it on <paramref name="cell"/> in one move; it glides there.</summary>
    public static void Place(DraggableItem tile, GameObject cell)
    {
        tile.Press();
        tile.Lift();
        tile.Drop(At(cell));
    }

    /// <summary>
    /// Tiles still gliding (or moved by a hint) and tray cells still sorting reach their places now, as
    /// a press completes its own tile's motion: a key acts on the board as it is about to be.
    /// </summary>
    public static void Settle()
    {
        var level = LevelController.instance;
        if (level == null) return;
        foreach (var t in level.ansItems)
            if (t.transform.parent?.GetComponent<Slot>() == null && t.GetComponent<DraggableItem>() is { dragCon: false })
                Tweens.CompleteAll(t.transform);
        foreach (var cell in level.answerHolder) Tweens.CompleteAll(cell.transform);
    }

    static Vector2 At(GameObject cell) => new(cell.transform.position.X, cell.transform.position.Y);
}
