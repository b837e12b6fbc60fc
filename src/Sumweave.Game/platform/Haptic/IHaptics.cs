namespace Sumweave.Game.Platform.Haptic;

/// <summary>The haptics package: a felt tap.</summary>
public interface IHaptics
{
    /// <summary>Plays the light-impact preset.</summary>
    void LightImpact();
}
