/*
 * Walks one session from the first picture to a won level and checks the advert shown at each
 * stage. Every stage builds on the one before: the consent answer opens the menu, the menu gives
 * way to the game, and the hint and the win both happen in that game. Taps go to positions read
 * from live objects, while pictures are checked by the colour of one canvas point.
 */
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
    public void TheConsentFormOnAFirstLaunchBannersUnderMenuAndGameARewardedHintAndAnInterstitialAfterAWin()
    {
        using var s = new WindowSession(BuildList.Register, AdvertWindowTests.Reliable(), () => Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1));
        s.Run(2);
        var consent = s.Shot("first-launch-consent");
        AdvertWindowTests.AssertNear(s.At(consent, 540, 960), Palette.Paper, "consent card");
        // Six seconds without an answer must leave StartUp active: the consent form holds the game
        // there until it is tapped.
        s.Run(6);
        Assert.Equal("StartUp", SceneManager.GetActiveScene().name);

        s.Tap(HeadlessHost.ScreenPositionOf(AdPlatform.SimulatedMobileAds.ConsentService.Dialog!.consentButton!.gameObject));
        s.Run(2);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        var menu = s.Shot("menu-banner");
        AdvertWindowTests.AssertNear(s.At(menu, 300, 1912), Palette.Ink, "banner under the menu");

        // Written before the scene loads, so the value is in place when the game scene starts.
        Prefs.SetInt(PrefKeys.GameMode, 1);
        SceneManager.LoadScene("GameScene");
        s.Run(2);
        var game = s.Shot("game-banner");
        AdvertWindowTests.AssertNear(s.At(game, 300, 1912), Palette.Ink, "banner under the game");

        s.Tap(HeadlessHost.ScreenPositionOf(Sumweave.Game.Puzzle.GameManager.instance!.hintBtn!.gameObject));
        s.Run(0.5f);
        var rewarded = s.Shot("hint-rewarded");
        AdvertWindowTests.AssertNear(s.At(rewarded, 200, 1150), Palette.Right, "rewarded creative");
        // With the half second above, the creative has been up for about four seconds before its
        // close button is tapped.
        s.Run(3.5f);
        s.Tap(HeadlessHost.ScreenPositionOf(AdPlatform.Network.Showing!.closeButton!.gameObject));
        s.Run(0.5f);
        // The fallback of 0 makes a reward that was never stored fail here.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HintCount, 0));
        s.Shot("hint-paid");

        // The remote delay between game-over interstitials (40 s when no fetch brought another) runs from the start.
        s.Wait(40);
        Sumweave.Game.Puzzle.GameManager.instance!.TestWinBtn();
        s.Run(0.5f);
        var win = s.Shot("win-interstitial");
        AdvertWindowTests.AssertNear(s.At(win, 200, 1150), Palette.Primary, "interstitial creative");
    }
}
