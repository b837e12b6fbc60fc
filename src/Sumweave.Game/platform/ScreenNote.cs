using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform;

/// <summary>
/// A small dark note that fades in, stays a moment and fades away, over the bottom bar's row: below
/// every card, so it never hides the buttons a player just pressed on one.
/// </summary>
public static class ScreenNote
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 1.2f;
    public const float FadeOutSeconds = 0.3f;
    /// <summary>Canvas y of the note's centre: the bottom bar's row, above the banner's strip.</summary>
    public const float CentreY = 1675;
    const float LineHeight = 56;

    /// <summary>Shows the note over everything in the scene, one label per line; it removes itself.</summary>
    public static GameObject Show(string name, float width, params string[] lines)
    {
        float height = 48 + lines.Length * LineHeight;
        var pill = Ui.Panel(null, name, 540, CentreY, width, height, Palette.Ink, Sprites.Button);
        var labels = new Text[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            labels[i] = Ui.Label(pill.transform, "Caption", lines[i], 540, CentreY + (i - (lines.Length - 1) / 2f) * LineHeight,
                width - 60, 64, 40, Palette.Paper);
        void Alpha(float a)
        {
            pill.color = pill.color.WithAlpha(0.92f * a);
            foreach (var label in labels) label.color = label.color.WithAlpha(a);
        }
        Alpha(0);
        pill.TweenValue(0, 1, FadeInSeconds, Alpha).Ease(Ease.OutQuad).OnComplete(() =>
            pill.TweenValue(1, 0, FadeOutSeconds, Alpha).Ease(Ease.InQuad).SetDelay(HoldSeconds)
                .OnComplete(() => GameObject.Destroy(pill.gameObject)));
        return pill.gameObject;
    }
}
