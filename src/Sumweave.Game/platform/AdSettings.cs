using System.Text.Json;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Platform;

/// <summary>
/// The advertising settings of the build: the SDK key, the ad unit ids, the app-open ids per tier,
/// the test-device id, the store package name and the privacy-policy address. Shipped as
/// content/ads/settings.json so no key is written into code; read once per process.
/// </summary>
public sealed class AdSettings
{
    public string maxSdkKey { get; init; } = "ENTER_MAX_SDK_KEY_HERE";
    public string staticAdUnitId { get; init; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string interstitialAdUnitId { get; init; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string rewardedAdUnitId { get; init; } = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string rewardedInterstitialAdUnitId { get; init; } = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public string bannerAdUnitId { get; init; } = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string adaptiveBannerAdUnitId { get; init; } = "ENTER_ADAPTIVE_BANNER_AD_UNIT_ID_HERE";
    public string mrecAdUnitId { get; init; } = "ENTER_MREC_AD_UNIT_ID_HERE";
    /// <summary>App-open ad unit ids of tiers 1, 2 and 3.</summary>
    public string[] appOpenAdUnitIds { get; init; } = ["", "", ""];
    public string testDeviceId { get; init; } = "";
    public string packageName { get; init; } = "";
    public string privacyPolicyUrl { get; init; } = "";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "settings.json");

    static readonly Lazy<AdSettings> shipped = new(() => Load(DefaultPath));

    /// <summary>The shipped settings; the placeholders of an unconfigured build when the file is missing or damaged.</summary>
    public static AdSettings Shipped => shipped.Value;

    public static AdSettings Load(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<AdSettings>(File.ReadAllText(path));
            if (settings?.appOpenAdUnitIds is { Length: 3 }) return settings;
            Log.Error($"Ad settings {path} are incomplete; adverts use placeholder ids");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Ad settings {path} could not be read: {e.Message}");
        }
        return new AdSettings();
    }
}
