namespace VeltAdmobOpenAds;

/// <summary>Shows the app-open advert when the application comes back to the foreground, unless it comes back from a full-screen advert.</summary>
public sealed class AppOpenAdLauncher : Singleton<AppOpenAdLauncher>
{
    public void AwakeOpen() => AppOpenAdManager.Instance.LoadAd();

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) return;
        if (!AppOpenAdManager.ResumeFromAds) AppOpenAdManager.Instance.ShowAdIfAvailable();
        AppOpenAdManager.ResumeFromAds = false;
    }
}
