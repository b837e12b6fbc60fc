using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>
/// The tutorial level's pointing hand: its four demonstration points (each tile's place in the tray
/// and the answer cell that wants it), the two cells it watches, the locked second tile and the step text.
/// </summary>
internal static class TutorialHand
{
    /// <summary>The tutorial's one line of words, over the board.</summary>
    public const string Instruction = "Drag each tile to the cell the hand shows";

    public static void Build(Transform root, LevelController level, BoardLook look, BoardGeometry geometry, float side)
    {
        if (level.answerSlotObjs.Length < 2) return;
        var first = level.answerSlotObjs[0];
        var second = level.answerSlotObjs[1];
        var tile1 = TileFor(level, first, null);
        var tile2 = TileFor(level, second, tile1);
        if (tile1 == null || tile2 == null) return;

        // The fingertip (near the top of the icon, left of its centre) rests on the lower right corner of
        // the tile or cell: the hand stands below and right of it, and the number stays in view.
        var offset = new Vector3(side * 0.48f, -side * 0.9f, 0);
        var points = new GameObject("Hand points", root);
        Transform Point(string name, GameObject at)
        {
            var p = new GameObject(name, points.transform).transform;
            p.position = at.transform.position + offset;
            return p;
        }

        var step = new GameObject("Step", root).AddComponent<Text>();
        step.transform.localPosition = new Vector3(0, geometry.boardCentre.Y + geometry.boardArea.Y / 2f - 0.45f, 0);
        step.transform.size = new Vector2(3f, 0.6f);
        step.text = "1/2";
        step.fontSize = 0.44f;
        step.color = look.text.WithAlpha(0.7f);
        var instruction = new GameObject("Instruction", root).AddComponent<Text>();
        instruction.transform.localPosition = step.transform.localPosition - new Vector3(0, 0.6f, 0);
        instruction.transform.size = new Vector2(9f, 0.6f);
        instruction.text = Instruction;
        instruction.fontSize = 0.4f;
        instruction.color = look.text;

        var hand = new GameObject("Hand", root);
        hand.transform.size = new Vector2(side * 1.1f, side * 1.1f);
        var img = hand.AddComponent<Image>();
        img.sprite = look.hand;
        img.color = look.text;
        img.raycastTarget = false;
        var mover = hand.AddComponent<HandMover>();
        mover.pointA = Point("A", tile1.transform.parent!.gameObject);
        mover.pointB = Point("B", first.gameObject);
        mover.pointC = Point("C", tile2.transform.parent!.gameObject);
        mover.pointD = Point("D", second.gameObject);
        mover.slot1 = first.transform;
        mover.slot2 = second.transform;
        mover.item2Col = tile2.GetComponent<DraggableItem>();
        mover.stepTxt = step;
        hand.transform.position = mover.pointA.position;
    }

    static GameObject? TileFor(LevelController level, Slot slot, GameObject? taken) =>
        level.ansItems.FirstOrDefault(t => t != taken && Slab.Label(t)?.text == slot.correctAnswer);
}
