using Sumweave.Engine.Core;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A click makes the button swell and vanish. It takes no second click while it swells, so a quick
/// double press runs its actions once.
/// </summary>
public sealed class ButtonPressVanishAnimation : Behaviour
{
    public Button? yourButton;
    /// <summary>Seconds of each phase (swell, then vanish).</summary>
    public float animationDuration;

    protected override void Start() => yourButton?.onClick.AddListener(Vanish);

    void Vanish()
    {
        var button = yourButton!;
        button.interactable = false;
        button.transform.TweenScale(1.3f, animationDuration).Ease(Ease.OutBack).OnComplete(() =>
        {
            button.transform.TweenScale(0f, animationDuration).Ease(Ease.OutBack);
            button.interactable = true;
        });
    }
}
