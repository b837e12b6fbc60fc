using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform.Share;

/// <summary>
/// The desktop's share sheet: the link goes to the clipboard and a small note says so. The title and
/// the message have nowhere to go on a clipboard that holds one text.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    GameObject? note;

    public void Share(string url, string title, string text)
    {
        GameHost.Current.Clipboard.text = url;
        Log.Info("Share link copied to the clipboard: " + url);
        GameObject.Destroy(note);
        note = LinkCopiedNote.Show();
    }
}
