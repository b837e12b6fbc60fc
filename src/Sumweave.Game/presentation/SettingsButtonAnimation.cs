using Sumweave.Engine.Tweening;

namespace Sumweave.Game.Presentation;

/// <summary>The settings gear's periodic turn, counter-clockwise.</summary>
public sealed class SettingsButtonAnimation : TurnAnimation
{
    protected override float Direction => 1f;
    protected override Ease TurnEase => Ease.InOutSine;
}
