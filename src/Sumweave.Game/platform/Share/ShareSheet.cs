namespace Sumweave.Game.Platform.Share;

/// <summary>Where the game opens the share sheet: <c>ShareSheet.Share(url, title, text)</c>.</summary>
public static class ShareSheet
{
    static readonly PackageSlot<IShareSheet> slot = new(() => new ClipboardShareSheet());

    /// <summary>The package in use: the clipboard sheet unless a test puts another in; ours again at every launch.</summary>
    public static IShareSheet Current
    {
        get => slot.Current;
        set => slot.Current = value;
    }

    public static void Share(string url, string title, string text) => Current.Share(url, title, text);
}
