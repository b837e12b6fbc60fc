/*
 * Plays one session through consent, banner, rewarded advert and interstitial, and checks single
 * pixels of a screenshot at each stage. The stages depend on their order: the consent form must be
 * answered before the banner is asked for, the banner must be up to be seen under the rewarded
 * advert's veil, and that advert is closed before the interstitial is shown.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>The simulated adverts as the window draws them: the consent form, the banner, and full-screen adverts over everything.</summary>
public sealed class AdvertWindowTests
{
    /// <summary>
    /// No failures, a fill rate of 1 and equal shortest and longest load times take chance out of
    /// the run, so fixed waits are enough.
    /// </summary>
    internal static AdNetworkSettings Reliable() => new()
    {
        initializeSeconds = 0.3f, loadSecondsMin = 0.2f, loadSecondsMax = 0.2f,
        loadFailureRate = 0, fillRate = 1, displayFailureRate = 0,
        interstitialSeconds = 3, rewardedSeconds = 3, closeAfterSeconds = 1,
    };

    /// <summary>
    /// The tolerance is for the three channel differences added together, not for each: being off
    /// by 7 in all three makes 21 and fails at 20.
    /// </summary>
    internal static void AssertNear((byte R, byte G, byte B) pixel, Color want, string where, int tolerance = 20)
    {
        int distance = Math.Abs(pixel.R - (int)(want.r * 255)) + Math.Abs(pixel.G - (int)(want.g * 255)) + Math.Abs(pixel.B - (int)(want.b * 255));
        Assert.True(distance <= tolerance, $"{where}: got #{pixel.R:X2}{pixel.G:X2}{pixel.B:X2}");
    }

    /// <summary>
    /// Mixes by the upper colour's alpha: 0 leaves the lower colour, 1 gives the upper one.
    /// </summary>
    static Color Over(Color below, Color above) => new(
        below.r + (above.r - below.r) * above.a, below.g + (above.g - below.g) * above.a, below.b + (above.b - below.b) * above.a);

    static void Register(GameHost host) => host.RegisterScenes(new SceneDefinition("Ads", () =>
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = Palette.Paper;
        Ui.Panel(null, "Background", 540, 960, 1080, 1920, Palette.Paper, Sprites.Plain);
        Ui.Label(null, "Title", "Sumweave", 540, 500, 900, 140, 120, Palette.Ink);
        AdPlugins.AddToStartUp();
    }));

    [WindowFact]
    public void ConsentBannerAndFullScreenAdvertsAreDrawnWhereTheyBelong()
    {
        using var s = new WindowSession(Register, Reliable());
        s.Run(1.5f);
        var consent = s.Shot("consent");
        AssertNear(s.At(consent, 540, 960), Palette.Paper, "consent card");
        // This corner lies outside the card, so the paper must show through the veil.
        AssertNear(s.At(consent, 40, 40), Over(Palette.Paper, Palette.Veil), "veil over the scene", 30);

        s.Tap(HeadlessHost.ScreenPositionOf(AdPlatform.SimulatedMobileAds.ConsentService.Dialog!.consentButton!.gameObject));
        AdController.instance!.ShowBannerAd(AdController.BannerAdTypes.ADAPTIVE, false);
        s.Run(0.5f);
        var banner = s.Shot("banner");
        AssertNear(s.At(banner, 540, 960), Palette.Paper, "scene after the consent");
        // The scene is 1920 high, so 1912 is just above the bottom edge, inside the strip.
        AssertNear(s.At(banner, 300, 1912), Palette.Ink, "banner strip at the bottom");

        AdController.instance.ShowRewardedAd();
        s.Run(0.5f);
        var rewarded = s.Shot("rewarded");
        AssertNear(s.At(rewarded, 200, 1150), Palette.Right, "rewarded creative");
        AssertNear(s.At(rewarded, 300, 1912), Palette.Ink, "veil over the banner", 40);

        // With the half second before, this makes 3.5 seconds, past the 3 that a rewarded advert
        // is set to last, before its close button is tapped.
        s.Run(3);
        s.Tap(HeadlessHost.ScreenPositionOf(AdPlatform.Network.Showing!.closeButton!.gameObject));
        s.Run(1.5f);
        AdController.instance.ShowInterstitial();
        s.Run(0.5f);
        var interstitial = s.Shot("interstitial");
        AssertNear(s.At(interstitial, 200, 1150), Palette.Primary, "interstitial creative");
    }
}
