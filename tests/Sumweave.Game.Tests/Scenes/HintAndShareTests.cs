/*
 * Plays the real game scene with the tutorial marked done and checks how hints are gained, spent
 * and refused, reading the stored count, the labels and the board after each step.
 * InAppPurchaseManager4.rewardIndex is static and so shared between tests, which is why a test
 * that reads it writes a known value first.
 */
using Sumweave.Game.Meta;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Tests.Scenes;

public sealed class HintAndShareTests
{
    static readonly (string, int) TutorialDone = (PrefKeys.IsFirstTimePlay, 1);

    [Fact]
    public void WithoutHintsTheHintButtonAsksForAnAdvertAndPlacesNothing()
    {
        using var game = new GameSceneFixture(TutorialDone);
        Assert.True(game.Shows("Hint advert"));
        Assert.False(game.Shows("Hint count"));
        // Seeded with 3 so that the 0 read after the tap can only have been written by the tap.
        InAppPurchaseManager4.rewardIndex = 3;
        game.Tap("Hint");
        game.Host.RunFor(0.3f);
        Assert.Equal(0, InAppPurchaseManager4.rewardIndex);
        // A placed tile becomes a child of its slot, so no children means nothing was placed.
        Assert.All(game.Level.answerSlotObjs, s => Assert.Equal(0, s.transform.childCount));

        game.Session.AddHint();  // what the reward routing calls once the advert pays
        Assert.Equal(1, game.Stored(PrefKeys.HintCount));
        Assert.Equal("1", game.Session.hintGameTxt!.text);
        Assert.True(game.Shows("Hint count"));
    }

    [Fact]
    public void SpendingAHintStoresTheCountAndPlacesATile()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.HintCount, 2));
        Assert.Equal("2", game.Session.hintGameTxt!.text);
        // With an empty board the hint fills slot 0, and both the store and the label go from 2 to
        // 1.
        game.Tap("Hint");
        game.Host.RunFor(0.3f);
        Assert.Equal(1, game.Stored(PrefKeys.HintCount));
        Assert.Equal("1", game.Session.hintGameTxt.text);
        Assert.Equal(1, game.Level.answerSlotObjs[0].transform.childCount);
    }

    /// <summary>
    /// 9 is none of the kinds, so it shows an untouched index: kinds 0 and 2 replace it with their
    /// own number, 1 and 3 leave it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(1, 9)]
    [InlineData(3, 9)]
    public void OnlyOneAndThreeHintRewardsAreAskedForHere(int kind, int stored)
    {
        using var game = new GameSceneFixture(TutorialDone);
        InAppPurchaseManager4.rewardIndex = 9;
        game.Session.RequestForReward(kind);
        Assert.Equal(stored, InAppPurchaseManager4.rewardIndex);
    }

    /// <summary>
    /// AddHint is worth one hint, so a total of 4 from an empty store makes AddHintWin worth three.
    /// </summary>
    [Fact]
    public void TheRewardsAddOneAndThreeHints()
    {
        using var game = new GameSceneFixture(TutorialDone);
        game.Session.AddHintWin();
        game.Session.AddHint();
        Assert.Equal(4, game.Stored(PrefKeys.HintCount));
        Assert.Equal("4", game.Session.hintSettingTxt!.text);
    }

    [Fact]
    public void TheFirstShareGivesOneHintAndLaterSharesNothing()
    {
        using var game = new GameSceneFixture(TutorialDone);
        game.Win();
        Assert.True(game.Shows("Share hint"));
        game.Tap("Share");
        Assert.Equal(1, game.Stored(PrefKeys.HintCount));
        // The stored 1 means the share reward has been given, whatever the key's name suggests;
        // the second share below then leaves the count at 1.
        Assert.Equal(1, game.Stored(PrefKeys.IsShareHintAllowed));
        Assert.False(game.Shows("Share hint"));
        game.Tap("Share");
        Assert.Equal(1, game.Stored(PrefKeys.HintCount));
    }

    [Fact]
    public void AfterTheShareRewardTheIconStaysHiddenInLaterLevels()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.IsShareHintAllowed, 1));
        game.Win();
        Assert.False(game.Shows("Share hint"));
    }

    [Fact]
    public void AWonLevelTakesNoHint()
    {
        using var game = new GameSceneFixture(TutorialDone, (PrefKeys.HintCount, 2));
        game.Win();
        // Called directly, so it is the handler that must refuse after a win, not a panel lying
        // over the button.
        game.Session.ClickOnHintBtn();
        Assert.Equal(2, game.Stored(PrefKeys.HintCount));
    }
}
