namespace Sumweave.Game.Platform;

/// <summary>
/// How the simulated ad network behaves: delays in real seconds, rates from 0 to 1. The defaults feel
/// like a real network (most loads fill within a second or two); the desktop program reads them from
/// ad-network.json in the data folder, and tests set them directly.
/// </summary>
public sealed class AdNetworkSettings
{
    public string networkName { get; set; } = "Sumweave Sim Network";
    /// <summary>Seconds from initialisation to readiness, for both SDKs.</summary>
    public float initializeSeconds { get; set; } = 1.2f;
    public float loadSecondsMin { get; set; } = 0.4f;
    public float loadSecondsMax { get; set; } = 1.8f;
    /// <summary>Share of loads that end in a network error.</summary>
    public double loadFailureRate { get; set; } = 0.04;
    /// <summary>Share of the remaining loads that come back with an advert (the rest: no fill).</summary>
    public double fillRate { get; set; } = 0.92;
    /// <summary>Share of shows that fail to display.</summary>
    public double displayFailureRate { get; set; } = 0.02;
    /// <summary>Length of an interstitial or app-open advert.</summary>
    public float interstitialSeconds { get; set; } = 5f;
    /// <summary>Length of a rewarded advert; its reward is granted only when it has run to the end.</summary>
    public float rewardedSeconds { get; set; } = 10f;
    /// <summary>Seconds before the close button of a full-screen advert works.</summary>
    public float closeAfterSeconds { get; set; } = 3f;
    /// <summary>Revenue of one impression, US dollars.</summary>
    public double revenueMin { get; set; } = 0.002;
    public double revenueMax { get; set; } = 0.02;

    public const string FileName = "ad-network.json";

    /// <summary>The settings in <paramref name="path"/>, or the defaults (with a warning) when it is missing or damaged.</summary>
    public static AdNetworkSettings Load(string path)
        => JsonSettingsFile.Read<AdNetworkSettings>(path, GameJson.Default,
               e => $"Ad network settings {path} could not be read ({e.Message}); using the defaults")
           ?? new AdNetworkSettings();
}
