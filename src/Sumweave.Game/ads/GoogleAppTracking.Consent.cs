/*
 * Runs the consent service as a chain in which each step starts the next from its own callback. A
 * failed step, or the dismissal of the form, ends the chain in switchToPluginScene, which clears
 * consentStepRunning so that the splash can go on. Only a dismissal without error stores the flag
 * that lets later start-ups skip the chain.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Platform;

namespace GpAppTrackingg;

// The consent service's steps: update the information, load the form, show it.
public sealed partial class GoogleAppTracking
{
    void UpdateConsentInformation()
    {
        Log.Info("Updating consent information.");
        var debugSettings = new ConsentDebugSettings(debugGeography, TEST_DEVICE_IDS.ToList());
        var request = new ConsentRequestParameters(tagForUnderAgeOfConsent, debugSettings);
        MobileAds.Consent.Update(request, error =>
        {
            // The answer may come after the component was destroyed; going on would then run the
            // exit, and perhaps load a scene, for a step that has ended.
            if (!this.IsAlive()) return;
            if (error != null)
            {
                Log.Error("Failed to update consent information with error: " + error.GetMessage());
                switchToPluginScene();
                return;
            }
            Log.Info(string.Format("Consent information updated to {0}. You may load the consent form.", MobileAds.Consent.ConsentStatus));
            LoadConsentForm();
        });
    }

    void LoadConsentForm()
    {
        Log.Info("Loading consent form.");
        MobileAds.Consent.LoadForm((form, error) =>
        {
            if (!this.IsAlive()) return;
            if (form == null)
            {
                Log.Error("Failed to load consent form with error: " + (error?.GetMessage() ?? "unknown error"));
                switchToPluginScene();
                return;
            }
            _consentForm = form;
            Log.Info("Consent form is loaded and is ready to show.");
            ShowConsentForm();
        });
    }

    void ShowConsentForm()
    {
        _consentForm?.Show(error =>
        {
            if (!this.IsAlive()) return;
            // After an error the flag stays unset, so the next start-up asks again.
            if (error != null) Log.Error("Failed to show consent form with error: " + error.GetMessage());
            else GoogleAppTrackingConstants.setAppTracking(1);
            switchToPluginScene();
        });
    }
}
