namespace Sumweave.Engine.Timing;

/// <summary>
/// The one source of time. The host advances it each frame by the real frame time (desktop) or a fixed
/// step (headless); frame time, game time, real time and the calendar date all derive from it.
/// </summary>
public sealed class Clock
{
    DateTime localAtStart;
    TimeSpan utcOffset;

    public Clock(DateTime localStart, TimeSpan utcOffset)
    {
        localAtStart = localStart;
        this.utcOffset = utcOffset;
    }

    public float timeScale = 1f;
    /// <summary>
    /// The application is in the background (a full-screen advert, a minimised window): game time stands
    /// still, so the stopwatch, tweens and scaled waits hold; real time goes on for what runs over it.
    /// </summary>
    public bool paused { get; internal set; }
    public int frameCount { get; private set; }
    /// <summary>Scaled seconds of the current frame.</summary>
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start, kept in double so long sessions do not drift.</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }

    public DateTime Now => localAtStart.AddSeconds(unscaledTime);
    public DateTime UtcNow => DateTime.SpecifyKind(Now - utcOffset, DateTimeKind.Utc);

    /// <summary>Sets the local date and time from now on (tests, the calendar).</summary>
    public void SetNow(DateTime local) => localAtStart = local.AddSeconds(-unscaledTime);

    /// <summary>The unscaled time at which scaled time reaches <paramref name="scaled"/> at today's scale; infinity while time stands still.</summary>
    public double UnscaledAt(double scaled) =>
        timeScale > 0 ? unscaledTime + Math.Max(0, scaled - time) / timeScale : double.PositiveInfinity;

    internal void Advance(float realSeconds)
    {
        frameCount++;
        unscaledDeltaTime = realSeconds;
        deltaTime = paused ? 0f : realSeconds * timeScale;
        unscaledTime += realSeconds;
        time += deltaTime;
    }
}
