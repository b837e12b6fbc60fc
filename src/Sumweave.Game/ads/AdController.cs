using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Ads;

/// <summary>
/// The one way the game asks the ad-mediation SDK for adverts. It lives on the persistent plugin
/// object; its units, pacing, events and app-open handlers are split over the AdController.*.cs files.
/// </summary>
public sealed partial class AdController : Behaviour
{
    /// <summary>The kind of a full-screen advert.</summary>
    public enum AdType
    {
        STATIC = 0,
        INTERSTITIAL = 1,
        REWARDED = 2,
        REWARDED_INTERSTITIAL = 3,
        NO_AD = 4,
        OPEN_AD = 5,
    }

    /// <summary>The kind of a banner-like advert; NATIVE is the medium rectangle.</summary>
    public enum BannerAdTypes
    {
        BANNER = 0,
        ADAPTIVE = 1,
        NATIVE = 2,
    }

    public static AdController? instance;

    public bool isInstanced;
    public bool dontDestroyOnLoad = true;
    /// <summary>Start of the game-over interstitial delay (local time).</summary>
    public DateTime videoAdDelay = Time.Now;
    /// <summary>Seconds of the game-over interstitial delay; replaced by the remote value when it arrives.</summary>
    public int delayInSeconds;

    protected override void Awake()
    {
        if (!isInstanced) return;
        if (!instance.IsAlive())
        {
            instance = this;
            if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
        }
        else if (instance != this) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
