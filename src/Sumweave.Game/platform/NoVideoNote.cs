using Sumweave.Engine.Core;

namespace Sumweave.Game.Platform;

/// <summary>The note that a rewarded advert could not be shown, so that a press of Hint or Spin is never met with nothing.</summary>
public static class NoVideoNote
{
    static readonly string[] Lines = ["No video available right now,", "try again in a moment"];
    /// <summary>The note's text, as its two lines read together.</summary>
    public static readonly string Caption = string.Join(" ", Lines);

    /// <summary>Shows the note over everything in the scene; it removes itself.</summary>
    public static GameObject Show() => ScreenNote.Show("No video note", 760, Lines);
}
