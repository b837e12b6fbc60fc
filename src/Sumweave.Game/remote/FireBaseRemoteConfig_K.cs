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
            defaultLevelValue = (int)double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
            Prefs.SetInt(PrefKeys.RemoteCfgValAdDelay, defaultLevelValue);
        }
        int delay = Prefs.GetInt(PrefKeys.RemoteCfgValAdDelay, PrefKeys.RemoteCfgValAdDelayDefault);
        if (AdController.instance.IsAlive()) AdController.instance!.delayInSeconds = delay;
        Log.Warning("Remote Config Value: " + delay.ToString(CultureInfo.InvariantCulture));
    }
}
