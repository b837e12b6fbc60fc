namespace Sumweave.Game.Platform;

/// <summary>Why a load or a display of the ad-mediation SDK failed; logged by name.</summary>
public enum AdErrorCode
{
    NoFill,
    NetworkError,
    NetworkTimeout,
    AdNotReady,
    FullscreenAdAlreadyShowing,
    DisplayFailed,
}
