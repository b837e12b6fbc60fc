using Sumweave.Engine.Core;
using Sumweave.Engine.Events;

namespace Sumweave.Engine.Tests.Support;

/// <summary>On click, adds a recorder to its own object, as a handler that attaches an effect would.</summary>
public sealed class ClickAdder : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => gameObject.AddComponent<Recorder>();
}
