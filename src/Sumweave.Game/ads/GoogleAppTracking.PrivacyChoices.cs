using Sumweave.Engine.Core;

namespace GpAppTrackingg;

// "Privacy choices" in the settings: the consent card promises a change of mind at any time.
public sealed partial class GoogleAppTracking
{
    /// <summary>
    /// Forgets the stored consent and runs the consent step again on this screen: the card shows, and
    /// its answer is kept as at start-up. No scene is loaded after it.
    /// </summary>
    public static void ShowPrivacyChoices()
    {
        var obj = new GameObject("Privacy choices");
        // Set up before it wakes: waking starts the step.
        obj.SetActive(false);
        var step = obj.AddComponent<GoogleAppTracking>();
        step.staysInScene = true;
        step.ResetConsentInformation();
        GoogleAppTrackingConstants.setAppTracking(0);
        obj.SetActive(true);
    }
}
