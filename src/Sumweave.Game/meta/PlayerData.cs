using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>Launch-time bookkeeping: the frame rate and the open counters, each time the component starts.</summary>
public sealed class PlayerData : Behaviour
{
    // The count only needs to tell the first launches apart, so it stops at this value.
    const int OpenCountCap = 3;

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        InitializeGameDate();
    }

    /// <summary>Marks the splash as opened and counts this start, up to three.</summary>
    public void InitializeGameDate()
    {
        Prefs.SetInt(PrefKeys.AppSplashOpen, 1);
        int count = Prefs.GetInt(PrefKeys.AppOpenCount, 0);
        if (count < OpenCountCap) Prefs.SetInt(PrefKeys.AppOpenCount, count + 1);
    }
}
