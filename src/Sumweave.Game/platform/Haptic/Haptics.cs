namespace Sumweave.Game.Platform.Haptic;

/// <summary>Where the game plays haptic feedback: <c>Haptics.LightImpact()</c>.</summary>
public static class Haptics
{
    static readonly PackageSlot<IHaptics> slot = new(() => new ScreenShakeHaptics());

    /// <summary>The package in use: the screen shake unless a test puts another in; ours again at every launch.</summary>
    public static IHaptics Current
    {
        get => slot.Current;
        set => slot.Current = value;
    }

    /// <summary>The light-impact preset.</summary>
    public static void LightImpact() => Current.LightImpact();
}
