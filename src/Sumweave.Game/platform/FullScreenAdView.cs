using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Platform;

/// <summary>
/// A full-screen advert above everything, surviving scene loads while it shows: "Advertisement", the
/// creative, a countdown, and a close button that works after a few seconds. A rewarded advert pays
/// only once it has run to the end; closing it earlier pays nothing. Runs in real time.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    internal sealed record Callbacks(Action opened, Action clicked, Action rewarded, Action closed);

    float length, closeAfter, elapsed;
    Callbacks callbacks = null!;
    bool opened, closed;

    public FullScreenAdKind kind { get; private set; }
    public string adUnitId { get; private set; } = "";
    public Button? closeButton;
    public Text? countdown;
    public Image? progress;
    /// <summary>A rewarded advert has run to its end and reported its reward.</summary>
    public bool rewardGranted { get; private set; }
    public bool canClose => elapsed >= closeAfter;

    internal static FullScreenAdView Create(FullScreenAdKind kind, AdInfo info, AdNetworkSettings settings, Callbacks callbacks)
    {
        FullScreenAdView? view = null;
        var root = FullScreenAdLayout.Build(kind, info, () => view?.Close(), () => view?.Click(), out var parts);
        GameObject.DontDestroyOnLoad(root);
        root.transform.SetAsLastSibling();
        view = root.AddComponent<FullScreenAdView>();
        view.kind = kind;
        view.adUnitId = info.AdUnitIdentifier;
        view.callbacks = callbacks;
        view.length = kind == FullScreenAdKind.Rewarded ? settings.rewardedSeconds : settings.interstitialSeconds;
        view.closeAfter = Math.Min(settings.closeAfterSeconds, view.length);
        (view.closeButton, view.countdown, view.progress) = parts;
        view.Refresh();
        return view;
    }

    protected override void Update()
    {
        if (!opened)
        {
            opened = true;
            callbacks.opened();
            return;
        }
        elapsed += Time.unscaledDeltaTime;
        if (kind == FullScreenAdKind.Rewarded && !rewardGranted && elapsed >= length)
        {
            rewardGranted = true;
            callbacks.rewarded();
        }
        Refresh();
    }

    /// <summary>The close button: ignored until the advert may be closed.</summary>
    public void Close()
    {
        if (closed || !opened || !canClose) return;
        closed = true;
        callbacks.closed();
        Destroy(gameObject);
    }

    /// <summary>The creative's button: the advertiser's page would open here.</summary>
    public void Click()
    {
        if (opened && !closed) callbacks.clicked();
    }

    void Refresh()
    {
        float left = Math.Max(0f, length - elapsed);
        int seconds = (int)MathF.Ceiling(left);
        if (countdown != null)
            countdown.text = kind == FullScreenAdKind.Rewarded
                ? (rewardGranted ? "Reward earned" : $"Reward in {seconds} s")
                : (left > 0 ? $"Ends in {seconds} s" : "Thanks for watching");
        if (progress != null) progress.fillAmount = length <= 0 ? 1f : Math.Min(1f, elapsed / length);
        if (closeButton != null) closeButton.interactable = canClose;
    }
}
