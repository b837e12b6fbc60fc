// Only the members the menus and the game scene call; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Ads;

/// <summary>The ad controller, as far as the menus and the game scene reach it; without a live instance every call is skipped.</summary>
public sealed class AdController : Behaviour
{
    public static AdController? instance;

    public enum BannerAdTypes { BANNER = 0, ADAPTIVE = 1, NATIVE = 2 }

    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall) { }

    public void HideAdaptiveBanner() { }

    public void my_RequestFor_InterstitilAd() { }
}
