namespace Sumweave.Game.Ads;

// What the game and the menus call to show and hide banners. The switches and the SDK state act
// only at initialisation: these requests always reach the SDK.
public sealed partial class AdController
{
    /// <summary>Shows a banner kind; <paramref name="IsFirstCall"/> changes nothing.</summary>
    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER: ShowBanner(); break;
            case BannerAdTypes.ADAPTIVE: ShowAdaptiveBanner(); break;
            case BannerAdTypes.NATIVE: ShowMRec(); break;
        }
    }

    public void ShowBannerAd() => ShowBannerAd(BannerAdTypes.BANNER, false);
    public void ShowAdaptiveBannerAd() => ShowBannerAd(BannerAdTypes.ADAPTIVE, false);
    public void showNativeBannerAd() => ShowBannerAd(BannerAdTypes.NATIVE, false);

    public void HideBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER: HideBanner(); break;
            case BannerAdTypes.ADAPTIVE: HideAdaptiveBanner(); break;
            case BannerAdTypes.NATIVE: HideMRec(); break;
        }
    }

    /// <summary>Hides the unit: banner units are never destroyed.</summary>
    public void DestroyBannerAd(BannerAdTypes type) => HideBannerAd(type);

    public void HideBannerAd() => HideBanner();
    public void HideAdaptiveBannerAd() => HideAdaptiveBanner();
    public void hideNativeBannerAd() => HideMRec();
}
