using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>The adverts of a first launch through the real scenes, as the window draws them.</summary>
public sealed class GameAdvertWindowTests
{
    [WindowFact]
    public void TheConsentFormShowsOnTheFirstLaunchAndTheBannerUnderTheMenu()
    {
        using var s = new WindowSession(BuildList.Register, AdvertWindowTests.Reliable(), () => Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1));
        s.Run(2);
        var consent = s.Shot("first-launch-consent");
        AdvertWindowTests.AssertNear(s.At(consent, 540, 960), Palette.Paper, "consent card");
        s.Run(6);
        Assert.Equal("StartUp", SceneManager.GetActiveScene().name);

        s.Tap(HeadlessHost.ScreenPositionOf(AdPlatform.SimulatedMobileAds.ConsentService.Dialog!.consentButton!.gameObject));
        s.Run(2);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        var menu = s.Shot("menu-banner");
        AdvertWindowTests.AssertNear(s.At(menu, 300, 1912), Palette.Ink, "banner under the menu");
    }
}
