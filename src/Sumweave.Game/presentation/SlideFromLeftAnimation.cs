namespace Sumweave.Game.Presentation;

/// <summary>Slides the object in from <see cref="SlideAnimation.moveDistance"/> to its left.</summary>
public sealed class SlideFromLeftAnimation : SlideAnimation
{
    protected override float Side => -1f;
}
