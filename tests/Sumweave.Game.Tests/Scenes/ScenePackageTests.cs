/*
 * Puts one recorder in place of the haptics, share sheet and leaderboard services and checks which
 * calls the game scene makes on a win, on Share and from the settings; the sound tests read the
 * clip on the sound manager's source instead. Start builds the scene first and installs the
 * recorder afterwards, so calls made while the fixture is constructed are not in its list. The
 * services are held statically, so each Start replaces the recorder of the test before it.
 */
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Haptic;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Platform.Share;
using Sumweave.Game.Presentation;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Presentation.Sounds;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>What the game scene asks of the haptics, share sheet and leaderboard packages, and what it plays.</summary>
public sealed class ScenePackageTests
{
    /// <summary>
    /// One list takes the calls of all three interfaces in order, so a test can compare the whole
    /// list and thereby rule out further calls.
    /// </summary>
    sealed class Packages : IHaptics, IShareSheet, ILeaderboardPopup
    {
        public List<string> calls = new();
        public int rank => 100;
        public void LightImpact() => calls.Add("impact");
        public void Share(string url, string title, string text) => calls.Add($"share {url} {title}");
        public void RankUp() => calls.Add("rank up");
        public void ShowOnly() => calls.Add("show");
    }

    /// <summary>
    /// The caller's pairs are added after the tutorial mark, so they need not repeat it. The caller
    /// owns the returned fixture and has to dispose it.
    /// </summary>
    static (GameSceneFixture game, Packages packages) Start(params (string, int)[] stored)
    {
        var game = new GameSceneFixture([(PrefKeys.IsFirstTimePlay, 1), .. stored]);
        var packages = new Packages();
        Haptics.Current = packages;
        ShareSheet.Current = packages;
        Leaderboard.Current = packages;
        return (game, packages);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheWinTapsOnlyWithVibrationOnAndRanksUpWhenItsPanelShows(int vibration, bool tapped)
    {
        var (game, packages) = Start((PrefKeys.VibrationStatus, vibration));
        using var _ = game;
        // This stops in the frame of the win. The rank call comes with the win panel about a
        // second later, so it must be missing now and present after 1.05 s.
        game.SolveToTheWin();
        Assert.Equal(tapped, packages.calls.Contains("impact"));
        Assert.DoesNotContain("rank up", packages.calls);
        game.Host.RunFor(1.05f);
        Assert.Single(packages.calls, "rank up");
    }

    [Fact]
    public void SharingOpensTheSheetWithTheGameLinkCarryingTheLevelCodeAndTheTitle()
    {
        var (game, packages) = Start();
        using var _ = game;
        game.Win();
        game.Tap("Share");
        // Computed from the first easy level, the one a fresh progression opens, so the expected
        // link follows the catalogue when its levels change.
        var code = LevelCode.Of(LevelCatalogue.Load(LevelCatalogue.DefaultPath).easy[0]);
        Assert.Contains($"share {GameScene.ShareLink}?code={code} Sumweave", packages.calls);
    }

    [Fact]
    public void TheSettingsLeaderboardButtonShowsTheRankOnly()
    {
        var (game, packages) = Start();
        using var _ = game;
        game.Tap("Settings");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Leaderboard");
        // Comparing the whole list shows that the button opens the ranking without also calling
        // RankUp.
        Assert.Equal(["show"], packages.calls);
    }

    [Fact]
    public void ButtonsClickTilesKnockAndTheWinPlaysItsArpeggio()
    {
        var (game, _) = Start();
        using var __ = game;
        var source = GameSoundManager.instance!.audioSource!;
        game.Tap("Pause");
        Assert.Same(SoundBank.Click, source.clip);
        game.Tap("Resume");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Solve(waitAfterLast: false);
        // Steps frame by frame, at most 30 times, to stop as soon as the win is set. Running on
        // would miss the knock, since the win's clip replaces it on the same source about half a
        // second later.
        for (int i = 0; i < 30 && !game.Session.isWon; i++) game.Host.Step();
        Assert.Same(SoundBank.Tock, source.clip);
        game.Host.RunFor(0.55f);
        Assert.Same(SoundBank.Win, source.clip);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void MutingSilencesTheMusicAndTheEffects()
    {
        var (game, _) = Start((PrefKeys.SoundStatus, 0));
        using var __ = game;
        Assert.False(game.Session.music_AudioSource!.isPlaying);
        game.Tap("Pause");
        // The tap on Pause would have played its click here. Switching the sound on again must
        // start the music at once, without loading the scene anew.
        Assert.False(GameSoundManager.instance!.audioSource!.isPlaying);
        game.Session.ClickOnSoundBtn();
        Assert.True(game.Session.music_AudioSource.isPlaying);
    }
}
