using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>Holder of the first-install flag kept in the preference store.</summary>
public static class Constant_s
{
    /// <summary>True until the first chance to show an app-open advert clears it; stored as 1 or 0, not flushed.</summary>
    public static bool isAppFirstInstall
    {
        get => Prefs.GetInt(PrefKeys.IsAppFirstInstall, PrefKeys.IsAppFirstInstallDefault) != 0;
        set => Prefs.SetInt(PrefKeys.IsAppFirstInstall, value ? 1 : 0);
    }
}
