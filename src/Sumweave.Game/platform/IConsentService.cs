namespace Sumweave.Game.Platform;

/// <summary>The user-consent service of the second ad SDK. Callbacks arrive on the main thread.</summary>
public interface IConsentService
{
    void Update(ConsentRequestParameters request, Action<AdError?> updated);
    ConsentStatus ConsentStatus { get; }
    /// <summary>Calls back with a form, or with an error (either may be missing).</summary>
    void LoadForm(Action<ConsentForm?, AdError?> loaded);
    void Reset();
}
