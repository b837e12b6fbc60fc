using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform;

/// <summary>The consent form: a card on the veil, above everything, with "Consent" and "Do not consent".</summary>
public sealed class ConsentDialogView : Behaviour
{
    Action<bool>? answered;

    public Button? consentButton;
    public Button? declineButton;

    internal static ConsentDialogView Create(Action<bool> answered)
    {
        ConsentDialogView? view = null;
        var veil = Ui.Panel(null, "Consent form", 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        veil.raycastTarget = true;
        var t = veil.transform;
        // Up a little, so that the splash's loading bar shows whole under it.
        Ui.Panel(t, "Card", 540, 940, 900, 900, Palette.Paper, Sprites.Card);
        Ui.Label(t, "Title", "Your privacy", 540, 640, 780, 90, 64, Palette.Ink);
        string[] lines =
        [
            "We and our advertising partners use",
            "data from this device to choose the",
            "adverts you see. You can change your",
            "mind at any time in Settings.",
        ];
        for (int i = 0; i < lines.Length; i++)
            Ui.Label(t, "Body " + (i + 1), lines[i], 540, 760 + i * 56, 780, 50, 40, Palette.Ink.WithAlpha(0.8f));
        var consent = Ui.Button(t, "Consent", 540, 1100, 720, 130, Palette.Primary, "check", "Consent", () => view?.Answer(true));
        var decline = Ui.Button(t, "Do not consent", 540, 1250, 720, 130, Palette.Secondary, null, "Do not consent",
            () => view?.Answer(false), Palette.Ink);
        Scenes.LayoutFit.ToCanvas(veil.gameObject);
        GameObject.DontDestroyOnLoad(veil.gameObject);
        veil.transform.SetAsLastSibling();
        // Keys stay on the form, and Escape is no answer.
        FocusScope.Add(veil.gameObject, null);
        view = veil.gameObject.AddComponent<ConsentDialogView>();
        view.answered = answered;
        view.consentButton = consent;
        view.declineButton = decline;
        return view;
    }

    /// <summary>Either answer dismisses the form.</summary>
    public void Answer(bool consent)
    {
        var then = answered;
        if (then == null) return;
        answered = null;
        Destroy(gameObject);
        then(consent);
    }
}
