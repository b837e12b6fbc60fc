// Only the members the game scene calls; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Ads;

public class AdController : Behaviour
{
    public enum BannerAdTypes
    {
        ADAPTIVE = 1,
    }

    public static AdController? instance;

    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall) { }

    public void HideAdaptiveBanner() { }

    public void my_RequestFor_InterstitilAd() { }
}
