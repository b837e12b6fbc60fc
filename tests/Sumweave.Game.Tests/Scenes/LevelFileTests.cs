/*
 * Plays a parsed level file in the game scene over various stored states and checks that the file
 * wins over the store, that its win leaves progress unchanged, and that the main menu ends its
 * play. The constructor installs the file through ShippedLevels and Dispose removes it. That state
 * outlives a single fixture, so the file must be installed before Play builds the scene and
 * cleared after each test.
 */
using Sumweave.Engine.Scenes;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Puzzle.Levels;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>A level file given to the game (the desktop's --level) played in the real game scene.</summary>
public sealed class LevelFileTests : IDisposable
{
    const string Name = "my-level";
    static readonly LevelData File = LevelFile.Parse(LevelJson.Level(LevelJson.CrossRows, LevelJson.CrossTray, 7, Name), "my-level.json");

    // Every key a win of a mode's level, the tutorial or a daily puzzle writes.
    static readonly string[] ProgressKeys =
    [
        PrefKeys.CurrentLvl, PrefKeys.TotalLvl, PrefKeys.CurrentLvl1, PrefKeys.TotalLvl1, PrefKeys.CurrentLvl2, PrefKeys.TotalLvl2,
        PrefKeys.CurrentLvl3, PrefKeys.TotalLvl3, PrefKeys.IsFirstTimePlay, PrefKeys.HintCount, PrefKeys.DailyPuzzleCompleted,
        PrefKeys.DailyPuzzleOpened, PrefKeys.IsRateUsShow, SimulatedLeaderboard.RankKey, DayKey,
    ];

    // The calendar day a daily win would mark as won.
    const string DayKey = "2026-01-01";

    /// <summary>
    /// The test framework makes a new instance for each case, so each one starts with the file
    /// installed, even after a case that ended its play.
    /// </summary>
    public LevelFileTests() => ShippedLevels.PlayOnly(File);

    /// <summary>
    /// Without this, later tests that load the game scene could get the file in place of a
    /// catalogue level.
    /// </summary>
    public void Dispose() => ShippedLevels.PlayOnly(null);

    public static TheoryData<int, int, int> Stores => new()
    {
        { 0, 0, 0 },    // a fresh store would play the tutorial
        { 1, 0, 3 },    // the rate-us level of Progression
        { 1, 3, 174 },
        { 1, GameModes.Daily, 0 },
    };

    /// <summary>
    /// Builds a store that points at another level, which the file has to override. The caller owns
    /// the returned fixture and disposes it.
    /// </summary>
    static GameSceneFixture Play(int tutorialDone, int mode, int level)
    {
        // The daily mode keeps its level index under a key of its own; the other modes get theirs
        // from CurrentLvlKey.
        var key = mode == GameModes.Daily ? PrefKeys.CurrentDailyLevelIdx : PrefKeys.CurrentLvlKey(mode);
        var game = new GameSceneFixture((PrefKeys.IsFirstTimePlay, tutorialDone), (PrefKeys.GameMode, mode), (key, level), (PrefKeys.HintCount, 2));
        game.Host.Prefs.SetString(PrefKeys.CurrentDailyPuzzleButton, DayKey);
        return game;
    }

    /// <summary>
    /// Values come in the order of ProgressKeys, so two snapshots compare key by key.
    /// </summary>
    static int[] Progress(GameSceneFixture game) => ProgressKeys.Select(game.Stored).ToArray();

    [Theory]
    [MemberData(nameof(Stores))]
    public void TheFilePlaysWhateverTheStoreSays(int tutorialDone, int mode, int level)
    {
        using var game = Play(tutorialDone, mode, level);
        Assert.Equal("Level " + Name, game.LevelName);
        Assert.Equal(Name, game.Session.modeTxt!.text);
        Assert.Equal(GameModes.LevelFileText, game.Session.lvlTopTxt!.text);
        Assert.True(game.Shows("Hint") && game.Shows("Sort"));
        Assert.False(game.Shows("Rate us"));
    }

    [Theory]
    [InlineData("Next", 0, 0, 0)]
    [InlineData("Replay", 1, 0, 4)]
    [InlineData("Next", 1, GameModes.Daily, 0)]
    [InlineData("Replay", 1, 3, 174)]
    public void ItsWinStoresNothingAndNextOrReplayPlaysItAgain(string button, int tutorialDone, int mode, int level)
    {
        using var game = Play(tutorialDone, mode, level);
        // Taken after the scene has started, so whatever loading writes is not counted against the
        // win.
        var before = Progress(game);
        game.Win();
        Assert.True(game.Shows("Win panel"));
        Assert.Equal("-", game.Session.levelNoTxt!.text);
        Assert.Equal(Name, game.Session.difficultyTxt!.text);
        Assert.Equal(before, Progress(game));

        game.TapAndLoad(button);
        Assert.Equal("Level " + Name, game.LevelName);
        // A false isWon shows that the level started afresh; the second win must then leave the
        // same snapshot.
        Assert.False(game.Session.isWon);
        game.Win();
        Assert.Equal(before, Progress(game));
    }

    [Fact]
    public void BackEndsThePlayOfTheFileAtTheMainMenu()
    {
        // Mode 3 with index 174 is the stored level that must come back once the file's play has
        // ended.
        using var game = Play(1, 3, 174);
        game.TapAndLoad("Back");
        Assert.Equal(GameManager.MainMenuScene, SceneManager.GetActiveScene().name);

        game.Host.LoadScene(BuildList.GameSceneIndex);
        game.Host.Step();
        // Level names count from one, so stored index 174 gives expert-175.
        Assert.Equal("Level expert-175", game.LevelName);
        Assert.Equal(GameModes.ModeText(3), game.Session.modeTxt!.text);
    }
}
