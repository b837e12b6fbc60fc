/*
 * Tells a ReviewOperation's holder whether its step succeeded or which failed.
 */
namespace Sumweave.Game.Platform;

public enum ReviewErrorCode { NoError, ErrorRequestingFlow, ErrorLaunchingFlow }
