using Sumweave.Engine.Core;

namespace Sumweave.Game.Platform.Share;

/// <summary>The note that the share link (or a level code) is on the clipboard.</summary>
public static class LinkCopiedNote
{
    public const string Caption = "Link copied";
    public const float FadeInSeconds = ScreenNote.FadeInSeconds;
    public const float HoldSeconds = ScreenNote.HoldSeconds;
    public const float FadeOutSeconds = ScreenNote.FadeOutSeconds;

    /// <summary>Shows the note (<see cref="Caption"/> unless told otherwise) over everything in the scene; it removes itself.</summary>
    public static GameObject Show(string caption = Caption) => ScreenNote.Show("Link copied note", 460, caption);
}
