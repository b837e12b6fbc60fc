namespace Sumweave.Engine.Timing;

/// <summary>Resumes a coroutine after this many seconds of scaled game time (never while time is stopped).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes a coroutine after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes a coroutine on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Resumes a coroutine on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Something a coroutine can wait for; it resumes once <see cref="isDone"/> is true.</summary>
public interface IAwaitable
{
    bool isDone { get; }
}
