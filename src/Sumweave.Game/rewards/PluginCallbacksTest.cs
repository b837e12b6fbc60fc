/*
 * Listens to four notifications of the ad controller while enabled: three are only logged, and the
 * fourth opens the rating dialog. Subscribing follows OnEnable and OnDisable and does not depend
 * on whether Awake claimed the shared instance. The dialog is loaded by name from the resources,
 * and the object created from it runs on its own from there.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Rewards;

/// <summary>A second listener of the reward notifications (log lines only) that also puts the rating dialog on screen when asked.</summary>
public sealed class PluginCallbacksTest : Behaviour
{
    public const string PortraitDialog = "PotraitNativeAndroidRateDialogMenu";
    public const string LandscapeDialog = "NativeAndroidRateDialogMenu";

    public bool isInstanced;
    public static PluginCallbacksTest? instance;

    protected override void Awake()
    {
        // The object outlives scene changes only when it is flagged and its claim succeeds.
        if (isInstanced && SceneInstance.Claim(ref instance, this)) DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    protected override void OnEnable()
    {
        AdController.gaveRewardMethod += EarnedReward;
        AdController.noRewardedVideoMethod += NoRewardedVideo;
        AdController.cancelRewardedAdMethod += CancelRewardedAd;
        AdController.reviewDialogMethod += promptReviewDialog;
    }

    /// <summary>
    /// The notifications belong to the AdController class, not to an object in the scene, so each
    /// subscription made in OnEnable needs its removal here; otherwise a disabled component would
    /// still be called, and enabling it again would call it twice.
    /// </summary>
    protected override void OnDisable()
    {
        AdController.gaveRewardMethod -= EarnedReward;
        AdController.noRewardedVideoMethod -= NoRewardedVideo;
        AdController.cancelRewardedAdMethod -= CancelRewardedAd;
        AdController.reviewDialogMethod -= promptReviewDialog;
    }

    public void EarnedReward() => Log.Info("========== Earned Reward =================");

    public void CancelRewardedAd() => Log.Info("========== Cancel Reward =================");

    public void NoRewardedVideo() =>
        Log.Info(new string('=', 59) + " No Rewards" + new string('=', 59));

    /// <summary>Puts the rating dialog for the screen's orientation on screen, and hides the medium rectangle so it does not cover it.</summary>
    public void promptReviewDialog()
    {
        if (!AdConstants.shouldDisplayRateMenu()) return;
        Log.Info("Rate event called");
        // Only the exact Portrait value picks the portrait dialog; every other orientation value
        // gets the landscape one.
        var template = Resources.Load(Screen.orientation == ScreenOrientation.Portrait ? PortraitDialog : LandscapeDialog);
        // Without a template the method ends here, so the medium rectangle stays up.
        if (template == null) return;
        Instantiate(template);
        if (AdController.instance.IsAlive()) AdController.instance!.DestroyBannerAd(AdController.BannerAdTypes.NATIVE);
    }
}
