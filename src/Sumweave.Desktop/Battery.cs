using System.Globalization;

namespace Sumweave.Desktop;

/// <summary>The machine's battery charge, as the kernel reports it; -1 without a battery or off Linux.</summary>
internal static class Battery
{
    const string PowerSupplies = "/sys/class/power_supply";

    /// <summary>0..1 for the first battery found, else -1.</summary>
    public static float Level()
    {
        try
        {
            if (!OperatingSystem.IsLinux() || !Directory.Exists(PowerSupplies)) return -1f;
            foreach (var supply in Directory.GetDirectories(PowerSupplies).Order())
            {
                var type = Path.Combine(supply, "type");
                var capacity = Path.Combine(supply, "capacity");
                if (!File.Exists(type) || File.ReadAllText(type).Trim() != "Battery" || !File.Exists(capacity)) continue;
                if (int.TryParse(File.ReadAllText(capacity).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int percent))
                    return Math.Clamp(percent, 0, 100) / 100f;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return -1f;
    }
}
