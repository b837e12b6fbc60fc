using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

/// <summary>Measures the memory available to the process when created and stores the verdict under "Ram".</summary>
public sealed class RAMChecker : Behaviour
{
    const long BytesPerMB = 1_048_576;

    /// <summary>Megabytes that count as sufficient.</summary>
    public int requiredFreeRAMInMB;
    /// <summary>Bytes available at the last measurement.</summary>
    public long tempRam;

    protected override void Awake()
    {
        bool sufficient;
        try
        {
            sufficient = IsRAMSufficient();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            Log.Error("Available memory could not be read: " + e.Message);
            return;
        }
        Log.Info((sufficient ? "Sufficient RAM" : "Insufficient RAM") + tempRam.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(PrefKeys.Ram, sufficient ? 1 : 0);
    }

    /// <summary>True when the available memory is at least <see cref="requiredFreeRAMInMB"/>; throws when the system will not say.</summary>
    public bool IsRAMSufficient()
    {
        tempRam = LocalBackend.Current.Device.AvailableMemoryBytes();
        return tempRam >= requiredFreeRAMInMB * BytesPerMB;
    }
}
