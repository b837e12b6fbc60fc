using Sumweave.Engine.Core;

namespace Sumweave.Engine.UI;

/// <summary>Children side by side, left to right, the row centred in the rectangle.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override void Arrange(IReadOnlyList<Transform> children)
    {
        float total = children.Sum(c => c.size.X * c.localScale.X) + spacing * (children.Count - 1);
        float x = -total / 2f;
        foreach (var c in children)
        {
            float w = c.size.X * c.localScale.X;
            Place(c, x + w / 2f, 0);
            x += w + spacing;
        }
    }
}
