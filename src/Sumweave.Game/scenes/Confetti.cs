using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Scenes;

/// <summary>The win confetti: pieces in the palette's bright colours that burst from the top when shown, then fade, with the win's sound.</summary>
internal sealed class Confetti : Behaviour
{
    const int Pieces = 48;
    const float BurstSeconds = 0.5f;

    public static GameObject Build()
    {
        float w = Engine.Platform.Screen.width, h = Engine.Platform.Screen.height;
        var root = Ui.Rect(null, "Confetti", w / 2f, h / 2f, w, h);
        Engine.Rendering.Color[] colours = [Palette.Gold, Palette.Accent, Palette.Right, Palette.Secondary, Palette.Tile];
        for (int i = 0; i < Pieces; i++)
            Ui.Panel(root.transform, "Piece", w / 2f, 200, i % 3 == 0 ? 22 : 30, i % 3 == 0 ? 22 : 14, colours[i % colours.Length], Sprites.Plain);
        root.AddComponent<Confetti>();
        root.SetActive(false);
        return root;
    }

    protected override void OnEnable()
    {
        GameSoundManager.instance?.PlayaudioCLip((int)GameSoundManager.GamesAudioClipsList.winSound);
        foreach (var piece in transform.Children)
        {
            var image = piece.GetComponent<Image>()!;
            // A burst from the top middle over the upper part of the canvas, whichever its shape.
            float w = Engine.Platform.Screen.width, h = Engine.Platform.Screen.height;
            piece.position = Ui.At(w / 2f + Rand.Range(-60f, 60f), 200);
            image.color = image.color.WithAlpha(1f);
            var to = Ui.At(Rand.Range(60f, w - 60f), Rand.Range(260f, h - 820f));
            piece.TweenMove(to, BurstSeconds).Ease(Ease.OutQuad);
            piece.TweenRotate(Rand.Range(-540f, 540f), BurstSeconds).Ease(Ease.OutQuad);
            image.TweenFade(0f, BurstSeconds).SetDelay(BurstSeconds).Ease(Ease.InQuad);
        }
    }
}
