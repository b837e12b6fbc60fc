using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Share;
using Sumweave.Game.Remote;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Puzzle;

// Hints: the counters, spending one, asking for rewarded adverts, the rewards, and the share reward.
public sealed partial class GameManager
{
    /// <summary>Reward kinds this screen asks for: one hint, and the win panel's three.</summary>
    public const int RewardHint = 0;
    public const int RewardHintWin = 2;

    public void ClickOnHintBtn()
    {
        // The pause covers the board, not the bar under it: its buttons wait for the resume.
        if (isWon || isPaused) return;
        if (currHintCount <= 0)
        {
            // The advert pays one hint; the player presses again to place it.
            RequestForReward(RewardHint);
            return;
        }
        if (!LevelController.instance.IsAlive()) return;
        SubHint();
        LevelController.instance!.ClickOnHintBtn2();
    }

    public void SubHint() => SetHints(currHintCount - 1);

    public void RequestForReward(int tempVal)
    {
        if (tempVal != RewardHint && tempVal != RewardHintWin) return;
        InAppPurchaseManager4.Request(tempVal);
    }

    public void ClickOnSettingHintBtn() => RequestForReward(RewardHint);

    public void ClickOnWinHintBtn() => RequestForReward(RewardHintWin);

    public void AddHint() => SetHints(currHintCount + 1);

    public void AddHintWin() => SetHints(currHintCount + 3);

    public void TestAddHint() => SetHints(currHintCount + 100);

    public void TestWinBtn() => GameWin();

    /// <summary>Opens the share sheet with a link that carries the level's code; the first share pays a hint, whether or not it is carried out.</summary>
    public void OnClick_Sharing()
    {
        ShareSheet.Share(ShareLinkWithCode, ShareTitle, ShareText);
        if (Prefs.GetInt(PrefKeys.IsShareHintAllowed, 0) == 0) HintShare();
    }

    public void HintShare()
    {
        VeltAnalysisManager.Ready?.SendCustomFirebaseEvent("Reward_Hint_Share");
        AddHint();
        Prefs.SetInt(PrefKeys.IsShareHintAllowed, 1);
        hintShareIcon?.SetActive(false);
    }

    public void RefreshHintUI()
    {
        bool none = currHintCount <= 0;
        hintGameRewardIconObj?.SetActive(none);
        hintGameCounterObj?.SetActive(!none);
        hintSettingObj?.SetActive(!none);
        if (none) return;
        var count = currHintCount.ToString(CultureInfo.InvariantCulture);
        SetText(hintSettingTxt, count);
        SetText(hintGameTxt, count);
    }

    void SetHints(int count)
    {
        currHintCount = count;
        Prefs.SetInt(PrefKeys.HintCount, count);
        RefreshHintUI();
    }
}
