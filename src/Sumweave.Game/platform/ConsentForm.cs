namespace Sumweave.Game.Platform;

/// <summary>A loaded consent form; showing it calls back once with an error or null when it is dismissed.</summary>
public sealed class ConsentForm
{
    readonly Action<Action<AdError?>> show;

    internal ConsentForm(Action<Action<AdError?>> show) => this.show = show;

    public void Show(Action<AdError?> dismissed) => show(dismissed);
}
