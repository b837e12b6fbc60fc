/*
 * Drives the main menu of a headless launch by tapping objects by name, then checks what is shown,
 * what the preferences hold and which scene is active. xUnit makes a new instance of the class for
 * each test case, so a case starts with its own MenuFixture and in-memory store, and Dispose hands
 * back the host and the culture. Preferences that stand for an earlier session are written before
 * OpenMenu, so that the menu starts with them. Open gives a dialog half a second to pop up, while
 * Tap lets a single frame pass, which is enough for a scene load.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Rewards;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Menus;

public sealed class MainMenuTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData("Progression", 0)]
    [InlineData("Challenge", 1)]
    [InlineData("Brainiac", 2)]
    [InlineData("Legend", 3)]
    public void ModeButtonsStoreTheModeAndStartTheGameScene(string button, int mode)
    {
        menu.OpenMenu();
        menu.Open("Play");
        Assert.True(menu.Shown("Mode selection"));

        menu.Tap(button);

        // The fallback of -1 makes a missing key fail, which a fallback of 0 would hide for
        // Progression.
        Assert.Equal(mode, menu.Prefs.GetInt(PrefKeys.GameMode, -1));
        Assert.Equal("GameScene", menu.Scene);
    }

    [Fact]
    public void TheRandomLevelIsAProgressionLevelInModeSixAndLeavesTheProgressAlone()
    {
        // A stored level other than zero lets the end of the test notice both a reset and an
        // advance of the progress.
        menu.Prefs.SetInt(PrefKeys.CurrentLvl, 4);
        menu.OpenMenu();
        // Read while the menu is still the active scene, because the tap below replaces it with
        // the game scene.
        int levels = MainMenuManager.instance!.levelSettings!.game_levels_easy.Length;
        menu.Open("Play");

        menu.Tap("Random level");

        // InRange includes both ends, so the limits are the first and last index of the level
        // array; a key that was not written reads as -1 and falls outside.
        Assert.InRange(menu.Prefs.GetInt(PrefKeys.RandomLvl, -1), 0, levels - 1);
        Assert.Equal(6, menu.Prefs.GetInt(PrefKeys.GameMode, -1));
        Assert.Equal(4, menu.Prefs.GetInt(PrefKeys.CurrentLvl, -1));
        Assert.Equal("GameScene", menu.Scene);
    }

    [Fact]
    public void BackFromACalendarPuzzleTheMenuOpensOnTheDailyPanelOnce()
    {
        menu.Prefs.SetInt(PrefKeys.DailyPuzzleOpened, 1);
        menu.OpenMenu();

        Assert.True(menu.Shown("Daily puzzle panel"));
        Assert.False(menu.Shown("Main panel"));
        // A headless run has no banner to look at, so the log line is the evidence that it was
        // hidden.
        Assert.True(menu.Host.Logger.Contains("Hide Banner"));
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.DailyPuzzleOpened, -1));

        // The first opening has set the flag back to 0, so the same store now leads to the main
        // panel.
        menu.OpenMenu();
        Assert.True(menu.Shown("Main panel"));
        Assert.False(menu.Shown("Daily puzzle panel"));
    }

    [Fact]
    public void TheHintBadgeShowsOnlyWithHintsAndARewardAddsOne()
    {
        menu.OpenMenu();
        Assert.False(menu.Shown("Hint badge"));

        menu.Open("Hints");
        menu.Tap("Watch");
        // Tapping Watch leaves the hint reward pending as index 1 and pays nothing yet; the test
        // then calls AddHint itself in place of a finished advert.
        Assert.Equal(1, InAppPurchaseManager4.rewardIndex);
        MainMenuManager.instance!.AddHint();

        Assert.Equal("1", menu.One("Hint badge").GetComponentInChildren<Text>()!.text);
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.HintCount, 0));
    }

    [Fact]
    public void SettingsSwitchesStartOnAndTheSoundSwitchPressedTwiceIsBackWithItsPlayers()
    {
        menu.OpenMenu();
        menu.Open("Settings");
        string[] switches = ["Sound switch", "Timer switch", "Vibration switch"];
        Assert.All(switches, s => Assert.Equal(Sprites.SwitchOn, menu.One(s).GetComponent<Image>()!.sprite));

        menu.Tap("Sound switch");
        // The fallback is the opposite of the expected value here and after the second tap, so a
        // switch that stores nothing fails both times.
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.SoundStatus, 1));
        Assert.Equal(Sprites.SwitchOff, menu.One("Sound switch").GetComponent<Image>()!.sprite);
        Assert.False(MainMenuManager.instance!.music_AudioSource!.enabled);

        menu.Tap("Sound switch");
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.SoundStatus, 0));
        Assert.True(MainMenuManager.instance.music_AudioSource.enabled);
        Assert.True(MainMenuManager.instance.sound_AudioSource!.enabled);
    }

    [Theory]
    [InlineData("Timer switch", PrefKeys.TimerStatus)]
    [InlineData("Vibration switch", PrefKeys.VibrationStatus)]
    public void AStoredOffSwitchShowsOffAndTogglesBackOn(string name, string key)
    {
        menu.Prefs.SetInt(key, 0);
        menu.OpenMenu();
        menu.Open("Settings");
        // Checked before the tap to show that the picture comes from the stored 0, since a switch
        // without a stored value starts on.
        Assert.Equal(Sprites.SwitchOff, menu.One(name).GetComponent<Image>()!.sprite);

        menu.Tap(name);

        Assert.Equal(1, menu.Prefs.GetInt(key, 0));
        Assert.Equal(Sprites.SwitchOn, menu.One(name).GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void TheLeaderboardButtonShowsTheStoredRankWithoutChangingIt()
    {
        menu.Prefs.SetInt(SimulatedLeaderboard.RankKey, 321);
        menu.OpenMenu();

        menu.Tap("Leaderboard");

        Assert.True(menu.Shown("Leaderboard popup"));
        Assert.Equal("#321", menu.One("Rank").GetComponent<Text>()!.text);
        Assert.Equal(321, menu.Prefs.GetInt(SimulatedLeaderboard.RankKey, 0));
    }

    [Theory]
    [InlineData("Daily", "Daily puzzle panel")]
    [InlineData("Levels", "Level list panel")]
    public void AScreenOpenedAgainSlidesBackToItsPlace(string tile, string screen)
    {
        menu.OpenMenu();
        // The first round cannot reveal a screen that keeps its old position or a half-finished
        // slide; the second and third can.
        for (int i = 0; i < 3; i++)
        {
            menu.Tap(tile);
            menu.Host.Step(3);
            // Tap has already passed one frame, so this looks at the slide four frames in, and
            // half a second later the screen must stand exactly at the origin.
            Assert.True(menu.One(screen).transform.position.X > 0.5f, "it comes in from the right");
            menu.Host.RunFor(0.5f);
            Assert.Equal(System.Numerics.Vector3.Zero, menu.One(screen).transform.position);
            menu.Tap("Back");
        }
        Assert.True(menu.Shown("Main panel"));
    }
}
