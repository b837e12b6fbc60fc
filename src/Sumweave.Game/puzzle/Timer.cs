using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Puzzle;

/// <summary>The level stopwatch: counts scaled seconds while neither paused nor ended and shows them as m:ss.</summary>
public sealed class Timer : Behaviour
{
    /// <summary>The on-screen stopwatch; nothing is shown when unset.</summary>
    public Text? timerText;
    /// <summary>Seconds counted since the scene started.</summary>
    public float currentTime;
    /// <summary>The level is over; counting stops for good.</summary>
    public bool isGameLevelEnded;
    /// <summary>Counting is suspended.</summary>
    public bool isTimerPaused;
    // Shared by every stopwatch, on any thread: a race at worst makes the same text twice.
    static readonly string?[] FirstHour = new string?[3600];
    long shownSeconds = -1;
    string? shownText;

    protected override void Update()
    {
        if (isGameLevelEnded || isTimerPaused) return;
        currentTime += Time.deltaTime;
        UpdateTimerText();
    }

    // The shown text changes at the next whole second only (a moment past it, so that the frame there
    // surely counts it); until then a window may rest.
    protected override double NextWorkDue()
    {
        if (isGameLevelEnded || isTimerPaused || timerText == null || Time.timeScale <= 0) return double.PositiveInfinity;
        double toNext = Math.Floor((double)currentTime) + 1 - currentTime;
        return Time.unscaledTime + toNext / Time.timeScale + TickMargin;
    }

    const double TickMargin = 0.001;

    /// <summary>Writes the current value to the display.</summary>
    public void UpdateTimerText()
    {
        if (timerText == null) return;
        // The text is built only when the shown second changes (or someone else wrote the label).
        long whole = WholeSeconds();
        if (whole == shownSeconds && ReferenceEquals(timerText.text, shownText)) return;
        shownSeconds = whole;
        shownText = timerText.text = GetCurrTime();
    }

    /// <summary>The current value as whole minutes (no upper limit) and two-digit seconds, e.g. "62:05".</summary>
    public string GetCurrTime()
    {
        long whole = WholeSeconds();
        if (whole < 0 || whole >= FirstHour.Length) return Format(whole);
        // Levels take minutes: each text of the first hour is made once per process, and a replay or the
        // next level shows the same strings again, so a steady frame makes no garbage.
        return FirstHour[whole] ??= Format(whole);
    }

    // The pattern rounds a float argument (59.9 would show "1:00"), so pass whole numbers; splitting the
    // floored seconds equals floor(t / 60) and floor(t mod 60) and keeps the two parts consistent.
    static string Format(long whole) => string.Create(CultureInfo.InvariantCulture, $"{whole / 60:0}:{whole % 60:00}");

    long WholeSeconds() => (long)Math.Floor((double)currentTime);

    /// <summary>Adds one second and refreshes the display.</summary>
    public void IncrementTime()
    {
        currentTime += 1f;
        UpdateTimerText();
    }

    /// <summary>Ends the level: the value no longer changes.</summary>
    public void EndGameLevel()
    {
        isGameLevelEnded = true;
        isTimerPaused = true;
    }
}
