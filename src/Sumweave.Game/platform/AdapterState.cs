/*
 * Two-valued readiness carried by AdapterStatus; a default value reads as NotReady.
 */
namespace Sumweave.Game.Platform;

public enum AdapterState { NotReady, Ready }
