/*
 * Checks the static advertising switches and helpers: the app-open session rule, coloured text,
 * the rating prompt and the reset at launch. Each new HeadlessHost stands for a launch of the
 * game, and preferences outlive it only when the same store is passed on.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Ads;

public sealed class AdConstantsTests
{
    /// <summary>
    /// With a period of 3, session 4 leaves 1 and is refused, while 6 and 0 leave nothing and are
    /// allowed. A period of 0 must not divide: it allows only the case with no sessions.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(3, 4, false)]
    [InlineData(3, 6, true)]
    [InlineData(3, 0, true)]
    [InlineData(0, 2, false)]
    public void TheFirstAppOpenRuleIsTheSessionCountModuloThePeriod(int period, int? sessions, bool allowed)
    {
        using var host = new HeadlessHost();
        if (sessions is int n) Prefs.SetInt(PrefKeys.GameSession, n);
        // Set after the host is created, because a new launch puts static switches back to their
        // defaults.
        AdConstants.firstAppOpenSession = period;
        Assert.Equal(allowed, AdConstants.CanShowFirstAppOpen());
    }

    [Theory]
    [InlineData("Done", "red", false, "<color=red>Done</color>")]
    [InlineData("Done", "red", true, "<color=red><b>Done</b></color>")]
    [InlineData("a<b>", "#FF0000", false, "<color=#FF0000>a<b></color>")]
    public void ColorizeWrapsTheTextInColourAndBoldTagsUnescaped(string text, string color, bool bold, string expected) =>
        Assert.Equal(expected, AdConstants.Colorize(text, color, bold));

    [Fact]
    public void RatingTheAppEndsThePromptForThisAndEveryLaterLaunch()
    {
        var prefs = new MemoryPreferenceStore();
        using (new HeadlessHost(prefs))
        {
            Assert.True(AdConstants.shouldDisplayRateMenu());
            AdConstants.userHasRatedApp();
            Assert.False(AdConstants.shouldDisplayRateMenu());
        }
        using var later = new HeadlessHost(prefs);
        Assert.False(AdConstants.shouldDisplayRateMenu());
        // The fallback of 1 shows that a 0 was really stored, rather than the key being absent.
        Assert.Equal(0, prefs.GetInt(PrefKeys.RateKey, 1));
    }

    [Fact]
    public void EveryLaunchStartsFromTheDefaultSwitches()
    {
        // These values are static and would otherwise carry over into the next host within the
        // same process.
        using (new HeadlessHost())
        {
            AdConstants.showRewardedAd = false;
            AdConstants.adDelay = 9;
            AdConstants.currentState = AdConstants.States.OnPause;
        }
        using var next = new HeadlessHost();
        Assert.True(AdConstants.showRewardedAd);
        Assert.Equal(1, AdConstants.adDelay);
        Assert.Equal(AdConstants.States.OnGameOver, AdConstants.currentState);
        Assert.Equal(AdSettings.Shipped.packageName, AdConstants.packageName);
    }
}
