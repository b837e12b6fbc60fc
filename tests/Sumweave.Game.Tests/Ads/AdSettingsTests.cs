/*
 * Checks how the ad settings are loaded and how the SDK key is kept out of the log. The loading
 * test writes one temporary file twice under a headless host, whose logger collects the errors.
 * The other two drive the ad controller through AdsFixture and read the captured lines afterwards.
 */
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Ads;

public sealed class AdSettingsTests
{
    [Fact]
    public void TheBuildsKeyAndIdsComeFromItsSettingsFile()
    {
        var shipped = AdSettings.Shipped;
        Assert.NotEqual(new AdSettings().maxSdkKey, shipped.maxSdkKey);
        Assert.All(shipped.appOpenAdUnitIds, id => Assert.False(string.IsNullOrEmpty(id)));
        Assert.StartsWith("https://", shipped.privacyPolicyUrl);
    }

    [Fact]
    public void AMissingOrDamagedSettingsFileGivesThePlaceholdersAndAnError()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var path = Path.Combine(Path.GetTempPath(), $"sumweave-ads-{Guid.NewGuid():N}.json");
        // The JSON stops after the colon, so parsing fails and the placeholder key has to come
        // back instead of an exception.
        File.WriteAllText(path, "{ \"maxSdkKey\": ");
        try
        {
            Assert.Equal("ENTER_MAX_SDK_KEY_HERE", AdSettings.Load(path).maxSdkKey);
            Assert.Equal("ENTER_MAX_SDK_KEY_HERE", AdSettings.Load(path + ".missing").maxSdkKey);
            File.WriteAllText(path, "{ \"appOpenAdUnitIds\": null }");
            // A valid file with a null list still yields three ids, so callers can index the
            // array.
            Assert.Equal(3, AdSettings.Load(path).appOpenAdUnitIds.Length);
            // Three loads went wrong above (cut-off JSON, absent file, null list), giving three
            // errors in total.
            Assert.Equal(3, host.Logger.Lines.Count(l => l.level == Engine.Diagnostics.LogLevel.Error));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void NoLogLineShowsTheSdkKey()
    {
        using var f = new AdsFixture(c => c.showAdaptiveBannerOnInitialization = true).Started();
        f.Host.RunFor(1);
        f.Controller.ShowRewardedAd();
        f.WatchToEnd();
        f.Network.FailNextLoad();
        f.Controller.ShowInterstitial();
        f.WatchToEnd();
        f.Host.RunFor(5);

        // Guards the next assertion, which would pass on an empty log.
        Assert.True(f.Lines.Count > 20);
        Assert.DoesNotContain(f.Lines, l => l.text.Contains(f.Controller.MaxSdkKey, StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnsetKeyKeepsTheSdkOffWithAWarningThatDoesNotQuoteIt()
    {
        using var f = new AdsFixture(c => c.MaxSdkKey = "ENTER_MAX_SDK_KEY_HERE");
        f.Host.RunFor(3);
        Assert.False(f.Controller.isSdkInitialized);
        Assert.Contains(f.Lines, l => l.text == "Ad network: no SDK key is set, so the ad-mediation SDK does not start");
    }
}
