using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Hosting;

/// <summary>What a host is started with.</summary>
public sealed class HostOptions
{
    public required IPreferenceStore Prefs { get; init; }
    /// <summary>Seed of <see cref="Rand"/>; the same seed gives the same draws.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Local date and time at start, and the local offset from UTC.</summary>
    public DateTime StartDate { get; init; } = new(2026, 1, 1, 10, 0, 0);
    public TimeSpan UtcOffset { get; init; } = TimeSpan.Zero;
    /// <summary>Warnings and errors to stderr; information lines too, to stdout, with <see cref="Verbose"/>.</summary>
    public bool LogToConsole { get; init; }
    public bool Verbose { get; init; }
    public string? LogFile { get; init; }
    /// <summary>The folder for the game's own files (back-end logs, settings); none on a host that keeps nothing.</summary>
    public string? DataFolder { get; init; }
    public Platform.SystemInfoValues System { get; init; } = new();
    /// <summary>The canvas the game starts on; the host may change it (see <see cref="GameHost.SetCanvas"/>).</summary>
    public Platform.CanvasSize Canvas { get; init; } = Platform.CanvasSize.Portrait;
}
