using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Remote;

/// <summary>
/// Takes the interstitial delay from a remote fetch: every key that occurs within
/// <see cref="remote_Value"/> is stored under "Remote_Cfg_Val_AdDelay", and the ad controller's delay
/// is set from the stored value (40 when none ever came).
/// </summary>
public sealed class FireBaseRemoteConfig_K : Behaviour
{
    public string remote_Value = "Adsdelay";
    /// <summary>Seconds: the last delay received.</summary>
    public int defaultLevelValue = 40;

    protected override void OnEnable()
    {
        Log.Warning("Remote Config Called");
        AdController.onFirebaseRemoteConfigSuccess += OnFirebaseFetchComplete;
    }

    protected override void OnDisable() => AdController.onFirebaseRemoteConfigSuccess -= OnFirebaseFetchComplete;

    public void OnFirebaseFetchComplete(IReadOnlyDictionary<string, string> keyValues)
    {
        foreach (var (key, value) in keyValues)
        {
            if (!remote_Value.Contains(key, StringComparison.Ordinal)) continue;
            // Text that is no number ends the distribution, as the fetch's caller expects.
            var seconds = double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
            // A negative delay would let every game over show an advert; one past int would wrap round to negative.
            var kept = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, int.MaxValue);
            if (kept != seconds) Log.Warning($"Remote value {key} {value} is out of range (0 to {int.MaxValue} seconds); {kept.ToString(CultureInfo.InvariantCulture)} is used");
            defaultLevelValue = (int)kept;
            Prefs.SetInt(PrefKeys.RemoteCfgValAdDelay, defaultLevelValue);
        }
        int delay = Prefs.GetInt(PrefKeys.RemoteCfgValAdDelay, PrefKeys.RemoteCfgValAdDelayDefault);
        if (AdController.instance.IsAlive()) AdController.instance!.delayInSeconds = delay;
        Log.Warning("Remote Config Value: " + delay.ToString(CultureInfo.InvariantCulture));
    }
}
