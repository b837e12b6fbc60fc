using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform;

/// <summary>
/// The two ad SDKs of this launch and the simulated network behind them, created on first use and
/// dropped when a new launch starts. The desktop program points <see cref="NetworkSettingsPath"/>
/// at the data folder; without it (tests) the network starts from its defaults.
/// </summary>
public static class AdPlatform
{
    static readonly PackageSlot<SimulatedAdNetwork> network = new(() => new SimulatedAdNetwork(
        NetworkSettingsPath == null ? new AdNetworkSettings() : AdNetworkSettings.Load(NetworkSettingsPath),
        GameHost.Current.Options.Seed));
    static readonly PackageSlot<SimulatedAdMediationSdk> mediation = new(() => new SimulatedAdMediationSdk(Network));
    static readonly PackageSlot<SimulatedMobileAds> mobileAds = new(() => new SimulatedMobileAds(Network));

    /// <summary>ad-network.json to read the network's behaviour from, or null for the defaults.</summary>
    public static string? NetworkSettingsPath { get; set; }

    public static SimulatedAdNetwork Network => network.Current;

    public static SimulatedAdMediationSdk SimulatedMediation => mediation.Current;
    public static SimulatedMobileAds SimulatedMobileAds => mobileAds.Current;

    /// <summary>The ad-mediation SDK the game talks to.</summary>
    public static IAdMediationSdk Mediation => SimulatedMediation;
    /// <summary>The second ad SDK (app-open adverts and consent).</summary>
    public static IMobileAdsSdk MobileAds => SimulatedMobileAds;
}
