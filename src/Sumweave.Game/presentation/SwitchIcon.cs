using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>The icon beside a settings switch, drawn one way while its setting is on and another while off.</summary>
public sealed class SwitchIcon : Behaviour
{
    public Sprite? onSprite;
    public Sprite? offSprite;

    public void Show(bool on)
    {
        var image = GetComponent<Image>();
        if (image != null) image.sprite = on ? onSprite : offSprite;
    }
}
