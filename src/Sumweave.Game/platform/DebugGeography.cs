namespace Sumweave.Game.Platform;

/// <summary>A geography the consent service pretends the device is in, for testing the form.</summary>
public enum DebugGeography { Disabled, EEA, NotEEA }
