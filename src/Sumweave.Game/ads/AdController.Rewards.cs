using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Ads;

// Reward decision, missing adverts, game sound and the rating prompt.
public sealed partial class AdController
{
    /// <summary>Run when a rewarded advert closes: it paid only if the SDK reported the reward.</summary>
    void DecideForReward()
    {
        if (AdConstants.sawRewarded) GaveReward();
        else CancelReward();
        AdConstants.sawRewarded = false;
    }

    void GaveReward()
    {
        Log.Info("-------- Gave Reward --------");
        RaiseGaveReward();
    }

    void CancelReward()
    {
        Log.Info("-------- Reward Skipped --------");
        RaiseCancelReward();
    }

    void NoAdAvailable()
    {
        Log.Info("-------- No Rewarded Ad Available --------");
        RaiseNoRewardedVideo();
    }

    /// <summary>False mutes the game while a full-screen advert is on screen, true brings the sound back.</summary>
    void UpdateGameSound(bool status)
    {
        Log.Info("-------- Game Sound => " + (status ? "ON" : "OFF") + " --------");
        RaiseGameSound(status);
    }

    public void UpdateGame_Sounds_Banners(bool status) => UpdateGameSound(status);

    /// <summary>Asks the listeners for the rating dialog; with none, <paramref name="ratePopUp"/> stops game time instead.</summary>
    public void PromptRateMenu(bool ratePopUp)
    {
        if (!AdConstants.shouldDisplayRateMenu()) return;
        HideMRec();
        if (RaiseReviewDialog()) return;
        if (ratePopUp) Time.timeScale = 0f;
    }
}
