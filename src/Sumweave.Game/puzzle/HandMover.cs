using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// The tutorial's pointing hand: it glides from a tile to its answer cell, fades, and starts again,
/// first for the first cell (the second tile locked), then, once that cell is filled, for the second;
/// once the second is filled it goes away.
/// </summary>
public sealed class HandMover : Behaviour
{
    public const float FadeSeconds = 1f;

    public Transform? pointA;
    public Transform? pointB;
    public Transform? pointC;
    public Transform? pointD;
    /// <summary>World units per second.</summary>
    public float speed = 2f;
    public Transform? slot1;
    public Transform? slot2;
    public bool slot1Child;
    public bool slot2Child;
    public DraggableItem? item2Col;
    public Text? stepTxt;

    Image? Img => GetComponent<Image>();

    protected override void Start()
    {
        MoveHand();
        if (item2Col != null) item2Col.enabled = false;
    }

    protected override void Update() => CheckForChild();

    /// <summary>One glide to <see cref="pointB"/>; its length is the demonstration's, wherever the hand starts.</summary>
    public void MoveHand()
    {
        if (pointA == null || pointB == null) return;
        float seconds = Vector3.Distance(pointA.position, pointB.position) / speed;
        transform.TweenMove(pointB.position, seconds).Ease(Ease.Linear).OnComplete(ResetHand1);
    }

    public void ResetHand1()
    {
        if (Img == null) { ResetHand2(); return; }
        Img.TweenFade(0f, FadeSeconds).Ease(Ease.Linear).OnComplete(ResetHand2);
    }

    public void ResetHand2()
    {
        if (pointA != null) transform.position = pointA.position;
        if (Img == null) { MoveHand(); return; }
        Img.TweenFade(1f, 0f).OnComplete(MoveHand);
    }

    public void MoveHandBack()
    {
        if (pointA == null || pointB == null) return;
        float seconds = Vector3.Distance(pointB.position, pointA.position) / speed;
        transform.TweenMove(pointA.position, seconds).Ease(Ease.Linear).OnComplete(MoveHand);
    }

    public void CheckForChild()
    {
        if (!slot1Child)
        {
            if (Filled(slot1))
            {
                slot1Child = true;
                TutorialFirstStage();
            }
        }
        else if (!slot2Child && Filled(slot2))
        {
            slot2Child = true;
            TutorialSecondStage();
        }
    }

    // The board model has the cell filled from the moment the tile is dropped on it.
    static bool Filled(Transform? cell) => cell != null && LevelController.instance?.board?.TileIn(cell.gameObject) != null;

    public void TutorialFirstStage()
    {
        pointA = pointC;
        pointB = pointD;
        Tweens.KillAll(transform);
        if (pointC != null) transform.position = pointC.position;
        MoveHand();
        if (item2Col != null) item2Col.enabled = true;
        if (stepTxt != null) stepTxt.text = "2/2";
    }

    public void TutorialSecondStage()
    {
        if (stepTxt != null) stepTxt.text = "";
        Tweens.KillAll(transform);
        gameObject.SetActive(false);
    }
}
