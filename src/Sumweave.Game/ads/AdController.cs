// Only the members the menus call; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Ads;

/// <summary>The ad controller, as far as the menus reach it; without a live instance every call is skipped.</summary>
public sealed class AdController : Behaviour
{
    public static AdController? instance;

    public enum BannerAdTypes { BANNER = 0, ADAPTIVE = 1, NATIVE = 2 }

    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall) { }

    public void HideAdaptiveBanner() { }
}
