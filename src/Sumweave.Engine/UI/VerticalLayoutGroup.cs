using Sumweave.Engine.Core;

namespace Sumweave.Engine.UI;

/// <summary>Children one under another, top to bottom, the column centred in the rectangle.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override void Arrange(IReadOnlyList<Transform> children)
    {
        float total = children.Sum(c => c.size.Y * c.localScale.Y) + spacing * (children.Count - 1);
        float y = total / 2f;
        foreach (var c in children)
        {
            float h = c.size.Y * c.localScale.Y;
            Place(c, 0, y - h / 2f);
            y -= h + spacing;
        }
    }
}
