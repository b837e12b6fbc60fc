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
    // Settable, not init-only: for init-only keys the generated reader would drop the initial values of
    // absent keys and name the whole record, not the key's type, in its errors.
    public string maxSdkKey { get; set; } = "ENTER_MAX_SDK_KEY_HERE";
    public string staticAdUnitId { get; set; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string interstitialAdUnitId { get; set; } = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string rewardedAdUnitId { get; set; } = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string rewardedInterstitialAdUnitId { get; set; } = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";
    public string bannerAdUnitId { get; set; } = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string adaptiveBannerAdUnitId { get; set; } = "ENTER_ADAPTIVE_BANNER_AD_UNIT_ID_HERE";
    public string mrecAdUnitId { get; set; } = "ENTER_MREC_AD_UNIT_ID_HERE";
    /// <summary>App-open ad unit ids of tiers 1, 2 and 3.</summary>
    public string[] appOpenAdUnitIds { get; set; } = ["", "", ""];
    public string testDeviceId { get; set; } = "";
    public string packageName { get; set; } = "";
    public string privacyPolicyUrl { get; set; } = "";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "settings.json");

    static readonly Lazy<AdSettings> shipped = new(() => Load(DefaultPath));

    /// <summary>The shipped settings; the placeholders of an unconfigured build when the file is missing or damaged.</summary>
    public static AdSettings Shipped => shipped.Value;

    public static AdSettings Load(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize(File.ReadAllText(path), GameJson.Default.AdSettings);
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
