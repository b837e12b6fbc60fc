using Sumweave.Engine.Core;

namespace Sumweave.Engine.UI;

/// <summary>
/// A small state machine of named triggers: each trigger name plays the motion registered for it
/// (usually tweens), and the last trigger names the current state.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, Action> clips = new();

    public string state { get; private set; } = "";

    /// <summary>Registers what a trigger plays.</summary>
    public void Define(string trigger, Action play) => clips[trigger] = play;

    public void SetTrigger(string trigger)
    {
        state = trigger;
        if (!isActiveAndEnabled) return;
        if (clips.TryGetValue(trigger, out var play)) play();
        else Diagnostics.Log.Warning($"Animator on {gameObject.name} has no trigger '{trigger}'");
    }
}
