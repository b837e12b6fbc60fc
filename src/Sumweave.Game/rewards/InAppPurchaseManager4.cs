using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle;

namespace Sumweave.Game.Rewards;

/// <summary>
/// The broker between the screens that ask for a rewarded advert and the ad controller: it remembers
/// the reward kind, turns a request into the OnRewarded state, and hands a paid reward to the screen
/// that asked, after its analytics event.
/// </summary>
public sealed class InAppPurchaseManager4 : Behaviour
{
    /// <summary>The kind asked for most recently: 0 game hint, 1 menu hint, 2 win bonus of three hints, 3 wheel spin.</summary>
    public static int rewardIndex;
    public string privacyPolicyUrl = AdSettings.Shipped.privacyPolicyUrl;

    static InAppPurchaseManager4() => GameHost.Launching += () => rewardIndex = 0;

    protected override void OnEnable()
    {
        AdController.gaveRewardMethod += GaveRewarded_RewardedVide;
        AdController.noRewardedVideoMethod += NoRewardedVideo_Available;
    }

    protected override void OnDisable()
    {
        AdController.gaveRewardMethod -= GaveRewarded_RewardedVide;
        AdController.noRewardedVideoMethod -= NoRewardedVideo_Available;
    }

    /// <summary>Asks the ad controller for a rewarded advert; without one the request is lost.</summary>
    public static void my_RequestFor_RewardedAdd()
    {
        if (!AdController.instance.IsAlive()) return;
        AdConstants.currentState = AdConstants.States.OnRewarded;
        AdController.instance!.ChangeState();
    }

    /// <summary>Remembers the reward kind, then asks for the advert that pays it.</summary>
    public static void Request(int kind)
    {
        rewardIndex = kind;
        my_RequestFor_RewardedAdd();
    }

    /// <summary>The advert paid: the kind's analytics event first, then the reward to its screen (if that screen is loaded).</summary>
    public void GaveRewarded_RewardedVide()
    {
        var (eventName, grant) = Route(rewardIndex);
        AnalyticsCalls.SendCustomFirebaseEvent(eventName);
        grant();
    }

    /// <summary>No rewarded advert could be shown: the player is told, not left wondering what the press did.</summary>
    public void NoRewardedVideo_Available()
    {
        Log.Info("No rewareded Ad available");
        NoVideoNote.Show();
    }

    public static void my_RequestFor_NativeRateUs()
    {
        if (AdController.instance.IsAlive()) AdController.instance!.iapInstance?.showRateMenu();
    }

    public void OpenPrivayPolicy() => Application.OpenURL(privacyPolicyUrl);

    public void SendRewardEvent(string name) => AnalyticsCalls.RewardWatch(name);

    static (string eventName, Action grant) Route(int kind) => kind switch
    {
        1 => ("Reward_Hint", () => { if (MainMenuManager.instance.IsAlive()) MainMenuManager.instance!.AddHint(); }),
        2 => ("Reward_Hint_Win", () => { if (GameManager.instance.IsAlive()) GameManager.instance!.AddHintWin(); }),
        3 => ("Reward_SpinWheel", () => { if (MainMenuManager.instance.IsAlive()) MainMenuManager.instance!.AddSpinCount(); }),
        _ => ("Reward_Hint", () => { if (GameManager.instance.IsAlive()) GameManager.instance!.AddHint(); }),
    };
}
