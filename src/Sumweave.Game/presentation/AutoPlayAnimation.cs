using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Presentation;

/// <summary>
/// A motion that may start by itself: with <see cref="playOnAwake"/> it plays when the component
/// starts; without, it only says so and waits for <see cref="PlayAmination"/> to be bound and pressed.
/// </summary>
public abstract class AutoPlayAnimation : Behaviour
{
    public bool playOnAwake;

    public abstract void PlayAmination();

    /// <summary>Switches the object off and has its "OnStartAnimation" bring it back after <paramref name="delay"/> s.</summary>
    protected void HideUntilStart(float delay)
    {
        gameObject.SetActive(false);
        Invoke("OnStartAnimation", delay);
    }

    protected override void Start()
    {
        if (playOnAwake) PlayAmination();
        else Log.Warning("PlayOnAwake is false for : " + gameObject.name);
    }
}
