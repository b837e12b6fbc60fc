using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform;

/// <summary>
/// A banner or medium rectangle at its screen anchor, above the game: visible while it is wanted
/// and its advert has loaded. It survives scene loads, as the SDK's views do.
/// </summary>
public sealed class BannerAdView : Behaviour
{
    /// <summary>Canvas pixels.</summary>
    public const float StandardWidth = 320f, BannerHeight = 150f, MRecWidth = 750f, MRecHeight = 625f;

    public GameObject? strip;
    AdAnchor anchor;
    Engine.Platform.CanvasSize? placedOn;
    /// <summary>The game asked for it to show.</summary>
    public bool wanted;
    public bool loaded;
    public bool loading;

    /// <summary>Shown on screen right now.</summary>
    public bool visible => strip != null && strip.activeSelf;

    internal static BannerAdView Create(AdFormat format, string adUnitId, AdAnchor anchor, float width, string networkName, Action clicked)
    {
        bool mrec = format == AdFormat.MRec;
        float w = Math.Clamp(width, 1f, Engine.Platform.Screen.width), h = mrec ? MRecHeight : BannerHeight;
        var (x, y) = Place(anchor, w, h);
        var root = new GameObject("Ad view " + adUnitId);
        GameObject.DontDestroyOnLoad(root);
        var view = root.AddComponent<BannerAdView>();

        var strip = Ui.Panel(root.transform, "Banner", x, y, w, h, Palette.Ink, mrec ? Sprites.Card : Sprites.Plain);
        strip.raycastTarget = true;
        strip.gameObject.AddComponent<Button>().onClick.AddListener(clicked);
        var s = strip.transform;
        float left = x - w / 2f;
        Ui.Panel(s, "Ad badge", left + 60, y - h / 2f + 40, 72, 44, Palette.Gold, Sprites.Button);
        Ui.Label(s, "Ad", "Ad", left + 60, y - h / 2f + 40, 72, 44, 28, Palette.Ink);
        Ui.Label(s, "Headline", "Puzzles that add up", x + 30, y - 18, w - 200, 56, mrec ? 48 : 40, Palette.Paper);
        Ui.Label(s, "Network", networkName, x + 30, y + 34, w - 200, 40, 28, Palette.Secondary);
        strip.gameObject.SetActive(false);
        view.strip = strip.gameObject;
        view.anchor = anchor;
        view.placedOn = Engine.Platform.Screen.canvas;
        return view;
    }

    // The window turned across square: the view keeps its anchor on the new canvas (its contents follow it).
    protected override void LateUpdate()
    {
        if (strip == null || placedOn == Engine.Platform.Screen.canvas) return;
        placedOn = Engine.Platform.Screen.canvas;
        var size = strip.transform.size * Ui.PixelsPerUnit;
        var (x, y) = Place(anchor, size.X, size.Y);
        strip.transform.position = Ui.At(x, y);
    }

    internal void Refresh() => strip?.SetActive(wanted && loaded);

    /// <summary>Centre of a w x h rectangle at an anchor, canvas pixels.</summary>
    static (float x, float y) Place(AdAnchor anchor, float w, float h)
    {
        float sw = Engine.Platform.Screen.width, sh = Engine.Platform.Screen.height;
        float x = anchor switch
        {
            AdAnchor.TopLeft or AdAnchor.CenterLeft or AdAnchor.BottomLeft => w / 2f,
            AdAnchor.TopRight or AdAnchor.CenterRight or AdAnchor.BottomRight => sw - w / 2f,
            _ => sw / 2f,
        };
        float y = anchor switch
        {
            AdAnchor.TopLeft or AdAnchor.TopCenter or AdAnchor.TopRight => h / 2f,
            AdAnchor.BottomLeft or AdAnchor.BottomCenter or AdAnchor.BottomRight => sh - h / 2f,
            _ => sh / 2f,
        };
        return (x, y);
    }
}
