using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

/// <summary>The player's text size, a percentage kept under its own preference key and applied to every label.</summary>
public static class TextSize
{
    public const string Key = "Text_Size";
    public static readonly int[] Percents = [100, 125, 150];

    /// <summary>The stored percentage; a value that is not one of <see cref="Percents"/> counts as 100, with a warning.</summary>
    public static int Current
    {
        get
        {
            int stored = Prefs.GetInt(Key, 100);
            if (Array.IndexOf(Percents, stored) >= 0) return stored;
            Log.Warning($"Text size {stored} is not one of 100, 125, 150 and was ignored");
            return 100;
        }
    }

    /// <summary>Stores <paramref name="percent"/> and draws with it from the next frame on.</summary>
    public static void Set(int percent)
    {
        if (Array.IndexOf(Percents, percent) < 0) return;
        Prefs.SetInt(Key, percent);
        Apply();
    }

    /// <summary>Gives the host the stored size; each scene does it as it is built.</summary>
    public static void Apply() => GameHost.Current.TextScale = Current / 100f;
}
