namespace Sumweave.Game.Platform;

/// <summary>
/// The consent service: the consent state of this launch, the form as a dialog, and the outcomes a
/// test scripts for the next update, form load and form show. Either button dismisses the form without error.
/// </summary>
public sealed class SimulatedConsentService(SimulatedAdNetwork network) : IConsentService
{
    const float ReplySeconds = 0.3f;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;
    public ConsentRequestParameters? LastRequest { get; private set; }
    public int UpdateCount { get; private set; }
    /// <summary>The player's answer in the dialog, once given.</summary>
    public bool? ConsentGiven { get; private set; }
    public ConsentDialogView? Dialog { get; private set; }

    public AdError? NextUpdateError { get; set; }
    public ConsentFormOutcome NextFormLoad { get; set; } = ConsentFormOutcome.Form;
    public AdError? NextShowError { get; set; }

    public void Update(ConsentRequestParameters request, Action<AdError?> updated)
    {
        UpdateCount++;
        LastRequest = request;
        var error = NextUpdateError;
        NextUpdateError = null;
        network.After(ReplySeconds, () =>
        {
            if (error == null && ConsentStatus == ConsentStatus.Unknown) ConsentStatus = ConsentStatus.Required;
            updated(error);
        });
    }

    public void LoadForm(Action<ConsentForm?, AdError?> loaded)
    {
        var outcome = NextFormLoad;
        NextFormLoad = ConsentFormOutcome.Form;
        network.After(ReplySeconds, () =>
        {
            switch (outcome)
            {
                case ConsentFormOutcome.Form: loaded(new ConsentForm(Show), null); break;
                case ConsentFormOutcome.Error: loaded(null, new AdError(3, "The consent form could not be downloaded")); break;
                default: loaded(null, null); break;
            }
        });
    }

    void Show(Action<AdError?> dismissed)
    {
        var error = NextShowError;
        NextShowError = null;
        if (error != null) { network.After(0, () => dismissed(error)); return; }
        Dialog = ConsentDialogView.Create(consent =>
        {
            ConsentGiven = consent;
            ConsentStatus = ConsentStatus.Obtained;
            Dialog = null;
            dismissed(null);
        });
    }

    public void Reset()
    {
        ConsentStatus = ConsentStatus.Unknown;
        ConsentGiven = null;
    }
}
