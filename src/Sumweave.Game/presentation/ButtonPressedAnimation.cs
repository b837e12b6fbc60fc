using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>A short squash of a button on every click: down to 0.9 and back in 0.2 s.</summary>
public sealed class ButtonPressedAnimation : Behaviour
{
    public Button? yourButton;

    protected override void Start() => yourButton?.onClick.AddListener(Squash);

    void Squash()
    {
        var t = yourButton!.transform;
        t.TweenScale(0.9f, 0.1f).Ease(Ease.InOutSine)
            .OnComplete(() => t.TweenScale(1f, 0.1f).Ease(Ease.InOutSine));
    }
}
