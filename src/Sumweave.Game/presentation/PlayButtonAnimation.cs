using Sumweave.Engine.Core;
using Sumweave.Engine.Events;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// The play button: it pops in after <see cref="animationDelay"/>, then pulses for as long as it lives;
/// a press squashes it and the release sets it pulsing again.
/// </summary>
public sealed class PlayButtonAnimation : AutoPlayAnimation, IPointerDownHandler, IPointerUpHandler
{
    public Button? playButton;
    public float animationDelay;

    protected override void Start()
    {
        base.Start();
        if (playOnAwake) playButton?.onClick.AddListener(AnimateButton);
    }

    public override void PlayAmination() => HideUntilStart(animationDelay);

    public void OnStartAnimation()
    {
        gameObject.SetActive(true);
        if (playButton == null) return;
        playButton.transform.localScale = System.Numerics.Vector3.Zero;
        playButton.transform.TweenScale(1f, 0.5f).Ease(Ease.OutBack).OnComplete(AnimateButton);
    }

    /// <summary>The pulse: up to 1.1 and back, 0.8 s each way, forever.</summary>
    public void AnimateButton() =>
        playButton?.transform.TweenScale(1.1f, 0.8f).Ease(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (playButton == null) return;
        Tweens.KillAll(playButton.transform);
        playButton.transform.TweenScale(0.9f, 0.1f).Ease(Ease.InOutSine);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (playButton == null) return;
        AnimateButton();
        // A button on this same object clicks by itself after the release; running its actions here
        // as well would start the game twice.
        if (playButton.gameObject != gameObject) playButton.onClick.Invoke();
    }
}
