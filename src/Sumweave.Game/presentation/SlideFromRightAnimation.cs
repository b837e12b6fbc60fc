namespace Sumweave.Game.Presentation;

/// <summary>Slides the object in from <see cref="SlideAnimation.moveDistance"/> to its right.</summary>
public sealed class SlideFromRightAnimation : SlideAnimation
{
    protected override float Side => 1f;
}
