/*
 * Carries the pretended geography and test device ids within ConsentRequestParameters; record
 * equality compares two arrays or Lists of ids by reference, not content.
 */
namespace Sumweave.Game.Platform;

public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);
