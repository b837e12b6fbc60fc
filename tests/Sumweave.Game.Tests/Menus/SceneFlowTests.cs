/*
 * Follows the automatic scene changes: from the start-up scene to the tutorial or the menu, and
 * from the delayed loader to the menu. Time moves only through the host's steps, so the tests can
 * look just before and just after a change is due. The start-up takes 5.5 seconds, made of one
 * second of waiting and 4.5 seconds in which the bar climbs to 0.9 at 0.2 a second.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Tests.Menus;

public sealed class SceneFlowTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(0, "GameScene")]
    [InlineData(1, "MainMenu")]
    public void TheSplashLeadsToTheTutorialOnAFreshInstallAndToTheMenuLater(int firstTimePlay, string expected)
    {
        // For 0 the key is left out altogether, which is the state of a fresh install.
        if (firstTimePlay != 0) menu.Prefs.SetInt(PrefKeys.IsFirstTimePlay, firstTimePlay);
        menu.Host.LoadScene(0);
        menu.Host.Step();
        Assert.True(menu.Host.Logger.Contains("Splash Screen"));

        // Brackets the 5.5 seconds: about 5.4 have passed here and about 5.7 after the next run.
        menu.Host.RunFor(5.4f);
        Assert.Equal("StartUp", menu.Scene);
        menu.Host.RunFor(0.3f);
        Assert.Equal(expected, menu.Scene);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void TheBarNeverJumpsAheadOfItsSpeedLimitAndEndsFull(float frameSeconds)
    {
        menu.Host.LoadScene(0);
        var bar = menu.One("Loading bar").GetComponent<Image>()!;
        float elapsed = 0;
        // The cap of 20 seconds ends the loop if the scene never changes, and the scene assertion
        // after it then fails.
        while (menu.Scene == "StartUp" && elapsed < 20)
        {
            menu.Host.Step(1, frameSeconds);
            elapsed += frameSeconds;
            if (menu.Scene != "StartUp") break;
            // With frames of 2 seconds the limits are 0.2, 0.6 and then 0.9, so a long frame may
            // not carry the bar further than its time allows.
            if (bar.fillAmount < 1)
                // one second of waiting, then at most 0.2 a second, never past the load's own 0.9
                Assert.True(bar.fillAmount <= Math.Min(0.9f, 0.2f * Math.Max(0, elapsed - 1)) + 1e-4f, $"{bar.fillAmount} at {elapsed} s");
            else Assert.True(elapsed >= 5.5f - 1e-3f, $"full at {elapsed} s");
        }
        Assert.Equal("GameScene", menu.Scene);
        Assert.True(elapsed >= 5.5f - 1e-3f);
    }

    [Fact]
    public void TheDelayedLoaderLoadsTheMainMenuThreeSecondsAfterItStarts()
    {
        new GameObject("Loader").AddComponent<LoadSceneManager>();
        menu.Host.RunFor(2.9f);
        // No scene has been loaded in this test, so the name stays empty until the loader acts.
        Assert.Equal("", menu.Scene);

        menu.Host.RunFor(0.2f);
        Assert.Equal("MainMenu", menu.Scene);
    }
}
