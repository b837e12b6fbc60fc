using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace GpAppTrackingg;

/// <summary>Whether the consent form has once been shown and dismissed without error (stored, flushed at once).</summary>
public static class GoogleAppTrackingConstants
{
    public static void setAppTracking(int target)
    {
        Prefs.SetInt(PrefKeys.GoogleAppTracking, target);
        Prefs.Flush();
    }

    public static bool hasShownGpAppTrackiing() => Prefs.GetInt(PrefKeys.GoogleAppTracking, 0) == 1;
}
