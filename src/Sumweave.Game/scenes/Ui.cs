using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Builds interface objects from canvas-pixel layout (y down), as the layout is written, into the
/// world units the camera shows (the host's pixels per unit, canvas centre at the origin). Layouts are
/// written for the portrait canvas (1080 x 1920) unless they say otherwise; <see cref="LayoutFit"/> puts
/// them on a landscape one.
/// </summary>
public static class Ui
{
    public static float PixelsPerUnit => Screen.pixelsPerUnit;

    public static float Px(float pixels) => pixels / PixelsPerUnit;

    /// <summary>World position of a point of the canvas the host lays out on.</summary>
    public static Vector3 At(float x, float y) => new((x - Screen.width / 2f) / PixelsPerUnit, (Screen.height / 2f - y) / PixelsPerUnit, 0);

    /// <summary>An empty object covering the canvas rectangle centred at (x, y) with size w x h px.</summary>
    public static GameObject Rect(Transform? parent, string name, float x, float y, float w, float h)
    {
        var obj = new GameObject(name);
        if (parent != null) obj.transform.SetParent(parent, false);
        obj.transform.position = At(x, y);
        obj.transform.size = new Vector2(Px(w), Px(h));
        return obj;
    }

    public static Image Panel(Transform? parent, string name, float x, float y, float w, float h, Color color, Sprite? sprite = null)
    {
        var img = Rect(parent, name, x, y, w, h).AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Transform? parent, string name, string text, float x, float y, float w, float h, float sizePx, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(parent, name, x, y, w, h).AddComponent<Text>();
        label.text = text;
        label.fontSize = Px(sizePx);
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with an optional icon and caption (<paramref name="captionPx"/> high); <paramref name="onClick"/> is bound to it.</summary>
    public static Button Button(Transform? parent, string name, float x, float y, float w, float h, Color color, string? icon,
        string? caption, Action onClick, Color? textColor = null, float captionPx = 48)
    {
        var img = Panel(parent, name, x, y, w, h, color, Sprites.Button);
        var button = Clickable(img, onClick);
        var ink = textColor ?? Color.white;
        float iconSide = Math.Min(h * 0.55f, 72f);
        if (icon != null)
        {
            float ix = caption == null ? x : x - w / 2f + h * 0.55f;
            var glyph = Panel(img.transform, "Icon", ix, y, iconSide, iconSide, ink, Sprites.Icon(icon));
            glyph.raycastTarget = false;
        }
        if (caption != null)
        {
            // Beside an icon the caption's room starts after it, so larger text never runs over the icon.
            float left = icon == null ? x - w / 2f + 20 : x - w / 2f + h * 0.55f + iconSide / 2f + 4;
            float right = x + w / 2f - (icon == null ? 20 : 14);
            Label(img.transform, "Caption", caption, (left + right) / 2f, y, right - left, h * 0.7f, captionPx, ink);
        }
        return button;
    }

    /// <summary>Makes <paramref name="image"/> a button that takes presses and does <paramref name="onClick"/>.</summary>
    public static Button Clickable(Image image, Action onClick)
    {
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A small round count badge (the disc and its number), e.g. on the hint button's corner.</summary>
    public static (GameObject badge, Text count) Badge(Transform parent, string name, float x, float y, Color color)
    {
        var disc = Panel(parent, name, x, y, 68, 68, color, Sprites.Disc);
        var count = Label(disc.transform, "Count", "", x, y + 1, 56, 40, 36, Color.white);
        return (disc.gameObject, count);
    }

    /// <summary>The advert mark: an accent disc with a play triangle.</summary>
    public static GameObject AdvertBadge(Transform parent, string name, float x, float y)
    {
        var disc = Panel(parent, name, x, y, 68, 68, Palette.Accent, Sprites.Disc);
        Panel(disc.transform, "Icon", x + 3, y, 40, 40, Color.white, Sprites.Icon("play"));
        return disc.gameObject;
    }

    /// <summary>
    /// A panel under the top bar (it stays in view and working): a veil that takes the pointer down to
    /// the canvas's bottom edge (the bottom bar and the banner's strip dim with the board), with a card
    /// of <paramref name="h"/> px centred between the two bars and its title; the content goes on the
    /// card, so it moves with it. Starts hidden.
    /// </summary>
    public static (GameObject panel, Image card, float top) Sheet(string name, float h, string title)
    {
        var veil = Panel(null, name, 540, 1055, 1080, 1730, Palette.Veil, Sprites.Plain);
        veil.raycastTarget = true;
        var card = Panel(veil.transform, "Card", 540, 900, 900, h, Palette.Paper, Sprites.Card);
        float top = 900 - h / 2f;
        Label(card.transform, "Title", title, 540, top + 90, 780, 84, 64, Palette.Ink);
        veil.gameObject.SetActive(false);
        return (veil.gameObject, card, top);
    }

    /// <summary>A line of body text on a card; its rectangle is as high as the lines are apart, so larger text has room to grow.</summary>
    public static Text Body(Transform parent, string text, float y, float alpha = 0.85f) =>
        Label(parent, "Body", text, 540, y, 780, 60, 40, Palette.Ink.WithAlpha(alpha));

    /// <summary>
    /// Body lines 60 px apart from <paramref name="y"/> down; short enough to keep their size (a line too
    /// wide for the card shrinks on its own, and the lines would no longer match).
    /// </summary>
    public static void Lines(Transform parent, float y, params string[] lines)
    {
        for (int i = 0; i < lines.Length; i++) Body(parent, lines[i], y + i * 60);
    }
}
