using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Physics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// A numbered tile. Pressing raises it, dragging lifts it out of its cell and floats it above the
/// pointer while the nearest answer cell lights up, and releasing lands it in the cell the drop search
/// finds (or back where it came from), then runs the level's win check.
/// </summary>
public sealed class DraggableItem : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    static readonly Vector3 Up = new(0, 1, 0);
    // The highlight search runs every drag frame; one shared buffer keeps it from allocating.
    static readonly BoxCollider2D[] near = new BoxCollider2D[32];

    public Image? img;
    public bool wasNearSlot;
    public GameObject? lastSlotObj;
    public Transform? parentAfterDrag;
    public Transform? previousAfterDrag;
    public Vector2 _screenPosition;
    public bool dragCon;
    public LayerMask dragItemLayer;
    /// <summary>World units: the box that finds the drop target.</summary>
    public Vector2 detectionSize;
    public GameObject? tempGameObj;
    /// <summary>This tile's number in the board model (set when the level's board is made).</summary>
    public int tile = Board.BoardModel.Nowhere;

    static GameManager? Settings => GameManager.instance;

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>Raises the tile (a press, by pointer or key).</summary>
    public void Press()
    {
        Tweens.CompleteAll(transform);
        transform.TweenMove(transform.position + Up, 0.3f).Ease(Ease.OutBack);
        SetSprite(gameObject, Settings?.pressedBox);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Lowers a pressed tile that was not dragged.</summary>
    public void Release()
    {
        if (!dragCon)
        {
            Tweens.CompleteAll(transform);
            transform.TweenMove(transform.position - Up, 0.3f).Ease(Ease.OutBack);
        }
        dragCon = false;
        SetSprite(gameObject, Settings?.originalBox);
    }

    public void OnBeginDrag(PointerEventData eventData) => Lift();

    /// <summary>Lifts the tile out of its cell to carry it (a drag begins, or a key picks it up).</summary>
    public void Lift()
    {
        Pick();
        LevelController.instance?.board?.Lift(this);
    }

    // The tile leaves its cell: drawn above everything, not a pointer target, neutral, and the fixed
    // cells of the equations through the cell it leaves back to neutral.
    void Pick()
    {
        Tweens.CompleteAll(transform);
        dragCon = true;
        previousAfterDrag = parentAfterDrag = transform.parent;
        transform.SetParent(transform.root, true);
        transform.SetAsLastSibling();
        if (img != null) img.raycastTarget = false;
        SetImageOriginalColor();
        var left = previousAfterDrag?.GetComponent<Slot>();
        if (left == null) return;
        left.ansObj = null;
        foreach (var slab in left.slabParents) slab.ChangeConnectedSlotColor(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        _screenPosition = eventData.position;
        var world = Camera.main?.ScreenToWorldPoint(new Vector3(_screenPosition, 0)) ?? Vector3.Zero;
        Follow(new Vector3(world.X, world.Y, 0) + Up);
    }

    /// <summary>Carries the lifted tile to a world position and lights the nearest answer cell.</summary>
    public void Follow(Vector3 world)
    {
        transform.position = world with { Z = 0 };
        HighlightNearestAnswerCell();
    }

    void HighlightNearestAnswerCell()
    {
        var here = new Vector2(transform.position.X, transform.position.Y);
        int count = Physics2D.OverlapCircleNonAlloc(here, Settings?.proximityRadius ?? 0f, near, dragItemLayer);
        for (int i = 0; i < count; i++)
        {
            var hit = near[i];
            if (!hit.CompareTag(BoardTags.Answer)) continue;
            if (lastSlotObj != null) SetSprite(lastSlotObj, Settings?.originalBox);
            lastSlotObj = hit.gameObject;
            SetSprite(lastSlotObj, Settings?.pressedBox);
            wasNearSlot = true;
            return;
        }
        if (wasNearSlot && lastSlotObj != null) SetSprite(lastSlotObj, Settings?.originalBox);
        wasNearSlot = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Something opened over the board since the drag began (its guard acts at the end of a frame):
        // the release counts for nothing.
        if (GameManager.instance is { BoardBlocked: true }) PutBack();
        else Drop(new Vector2(transform.position.X, transform.position.Y));
    }

    /// <summary>
    /// Lands the carried tile: the drop search runs around <paramref name="at"/> (where the tile is, for
    /// the pointer; the chosen cell, for keys), then the tile pops and glides to the cell it found.
    /// </summary>
    public void Drop(Vector2 at)
    {
        var hits = Physics2D.OverlapBoxAll(at, detectionSize, 0f, dragItemLayer);
        tempGameObj = hits.Length > 0 ? hits[^1].gameObject : null;
        if (tempGameObj != null)
        {
            Tweens.CompleteAll(transform);
            if (tempGameObj.CompareTag(BoardTags.TrayArea)) tempGameObj.GetComponent<AnsGrid>()?.OnDrop(gameObject);
            else tempGameObj.GetComponent<Slot>()?.OnDrop(gameObject);
        }
        FinishDrop();
    }

    /// <summary>A carried tile goes back where it was lifted from, with the drop's glide; a pressed one is lowered.</summary>
    public void PutBack()
    {
        if (dragCon) FinishDrop();
        else Release();
    }

    // Still held when no target took it: back where it was lifted from. Then the pop and the glide.
    void FinishDrop()
    {
        var board = LevelController.instance?.board;
        if (board != null && board.model.IsHeld(tile)) board.DropOn(this, board.model.PlaceOf(tile));
        dragCon = false;
        Glide();
        SetSprite(gameObject, Settings?.originalBox);
        if (lastSlotObj != null) SetSprite(lastSlotObj, Settings?.originalBox);
    }

    /// <summary>Sends the tile to a cell with the drop's pop and glide (undo and redo).</summary>
    public void MoveTo(Transform cell)
    {
        Pick();
        dragCon = false;
        parentAfterDrag = cell;
        Glide();
    }

    // The pop and, at the same time, the glide to parentAfterDrag; the landing runs the win check.
    void Glide()
    {
        transform.TweenScale(new Vector3(1.15f, 1.15f, 1f), 0.2f).Ease(Ease.InOutQuad).OnComplete(ScaleIn);
        var destination = parentAfterDrag;
        if (destination != null)
            transform.TweenMove(destination.position, 0.3f).Ease(Ease.InOutQuad).OnComplete(() => Land(destination));
    }

    void Land(Transform cell)
    {
        transform.SetParent(cell, true);
        GameSoundManager.instance?.PlayaudioCLip((int)GameSoundManager.GamesAudioClipsList.hitSound);
        if (img != null) img.raycastTarget = true;
        LevelController.instance?.CheckForWin();
    }

    public void ScaleIn() => transform.TweenScale(Vector3.One, 0.2f).Ease(Ease.InOutQuad);

    /// <summary>Neutral colours: tile background and its number's colour.</summary>
    public void SetImageOriginalColor()
    {
        var gm = Settings;
        if (gm == null) return;
        if (img != null) img.color = gm.ansBoxOriginalColor;
        var label = Slab.Label(gameObject);
        if (label != null) label.color = gm.ansBoxCorrectTxtColor;
    }

    static void SetSprite(GameObject obj, Sprite? sprite)
    {
        var image = obj.GetComponent<Image>();
        if (image != null && sprite != null) image.sprite = sprite;
    }
}
