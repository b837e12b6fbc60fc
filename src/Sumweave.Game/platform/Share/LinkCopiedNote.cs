using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform.Share;

/// <summary>A small dark note near the bottom of the screen that fades in, stays a moment and fades away.</summary>
public static class LinkCopiedNote
{
    public const string Caption = "Link copied";
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 1.2f;
    public const float FadeOutSeconds = 0.3f;

    /// <summary>Shows the note (<see cref="Caption"/> unless told otherwise) over everything in the scene; it removes itself.</summary>
    public static GameObject Show(string caption = Caption)
    {
        var pill = Ui.Panel(null, "Link copied note", 540, 1520, 460, 104, Palette.Ink, Sprites.Button);
        var label = Ui.Label(pill.transform, "Caption", caption, 540, 1520, 400, 64, 40, Palette.Paper);
        void Alpha(float a)
        {
            pill.color = pill.color.WithAlpha(0.92f * a);
            label.color = label.color.WithAlpha(a);
        }
        Alpha(0);
        pill.TweenValue(0, 1, FadeInSeconds, Alpha).Ease(Ease.OutQuad).OnComplete(() =>
            pill.TweenValue(1, 0, FadeOutSeconds, Alpha).Ease(Ease.InQuad).SetDelay(HoldSeconds)
                .OnComplete(() => GameObject.Destroy(pill.gameObject)));
        return pill.gameObject;
    }
}
