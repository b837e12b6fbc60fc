using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A tile's shape cue beside its colour, for players who cannot tell teal from brick red: a cross in
/// the corner while the tile shows the wrong colour, a tick while it shows the right one. It follows
/// the colour the equations gave the tile, so it always says what the colour says.
/// </summary>
public sealed class AnswerMark : Behaviour
{
    /// <summary>The badge's diameter as a share of the tile's side.</summary>
    public const float Share = 0.38f;

    public Image? tileImage;
    public GameObject? crossMark;
    public GameObject? tickMark;

    /// <summary>Adds the two hidden badges to <paramref name="tile"/> (a square of <paramref name="side"/> world units) after its label.</summary>
    public static AnswerMark Add(GameObject tile, float side, MarkLook look)
    {
        var mark = tile.AddComponent<AnswerMark>();
        mark.tileImage = tile.GetComponent<Image>();
        mark.crossMark = Badge(tile.transform, "Cross mark", side, look, look.cross);
        mark.tickMark = Badge(tile.transform, "Tick mark", side, look, look.tick);
        return mark;
    }

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        if (gm == null || tileImage == null) return;
        Show(crossMark, tileImage.color == gm.ansBoxWrongColor);
        Show(tickMark, tileImage.color == gm.ansBoxCorrectColor);
    }

    // The colour changes only in frames that run anyway (a landing, a check).
    protected override double NextWorkDue() => double.PositiveInfinity;

    static void Show(GameObject? badge, bool shown)
    {
        if (badge != null && badge.activeSelf != shown) badge.SetActive(shown);
    }

    // On the tile's top-right corner, standing out less than the gap between cells (a tenth of a
    // side), so a neighbour drawn later never covers it and it hides little of the number.
    static GameObject Badge(Transform tile, string name, float side, MarkLook look, Sprite icon)
    {
        float d = side * Share;
        float inset = side / 2f - d / 2f + side * 0.07f;
        var badge = new GameObject(name, tile);
        badge.transform.localPosition = new Vector3(inset, inset, 0);
        badge.transform.size = new Vector2(d, d);
        var back = badge.AddComponent<Image>();
        back.sprite = look.disc;
        back.color = look.discColor;
        back.raycastTarget = false;
        var glyph = new GameObject("Icon", badge.transform);
        glyph.transform.size = new Vector2(d * 0.78f, d * 0.78f);
        var img = glyph.AddComponent<Image>();
        img.sprite = icon;
        img.color = look.ink;
        img.raycastTarget = false;
        badge.SetActive(false);
        return badge;
    }
}
