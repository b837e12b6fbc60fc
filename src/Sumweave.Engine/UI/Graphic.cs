using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;

namespace Sumweave.Engine.UI;

/// <summary>Something drawn in the object's rectangle, with a colour; optionally a pointer target.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether the pointer can hit this graphic (the topmost hit receives the events).</summary>
    public bool raycastTarget = true;
}
