using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 and holds there until scene activation is
/// allowed; the scene then replaces the current one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class AsyncOperation : IAwaitable
{
    internal AsyncOperation(int buildIndex) => this.buildIndex = buildIndex;

    internal int buildIndex { get; }
    public float progress { get; internal set; }
    public bool allowSceneActivation = true;
    public bool isDone { get; internal set; }
}
