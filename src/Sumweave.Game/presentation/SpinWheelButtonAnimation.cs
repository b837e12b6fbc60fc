using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>The wheel button's periodic turn, clockwise and slowing at the end.</summary>
public sealed class SpinWheelButtonAnimation : TurnAnimation
{
    protected override float Direction => -1f;
    protected override Ease TurnEase => Ease.OutSine;
}
