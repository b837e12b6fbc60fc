using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform;

/// <summary>A request or launch of the in-app review service; a coroutine can wait for it.</summary>
public sealed class ReviewOperation(double doneAtRealTime, ReviewErrorCode error, ReviewInfo? result) : IAwaitable
{
    public bool isDone => Time.unscaledTime >= doneAtRealTime;
    public ReviewErrorCode Error => error;
    public ReviewInfo? GetResult() => result;
}
