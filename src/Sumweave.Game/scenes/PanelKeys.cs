using Sumweave.Engine.Core;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The keyboard on a screen's panels: each takes the focus when it opens and gives it back when it
/// closes, and Escape presses its own close, back or dismiss button. A panel that only has an answer
/// to give (claim a reward, receive a trophy, go on from a win) keeps Escape unused.
/// </summary>
public static class PanelKeys
{
    /// <summary>Names of the buttons that close a panel without doing anything else.</summary>
    static readonly string[] Dismissers = ["Close", "Back", "Done", "Resume", "Not now", "No thanks", "OK", "Got it"];

    /// <summary>Makes every panel given (null ones are skipped) a focus scope with its dismiss button.</summary>
    public static void Wire(params GameObject?[] panels)
    {
        foreach (var panel in panels.OfType<GameObject>())
            FocusScope.Add(panel, Dismisser(panel));
    }

    // Nested dialogs have no dismiss button of their own, so the first one found is the panel's.
    static Button? Dismisser(GameObject panel) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => Dismissers.Contains(b.gameObject.name));
}
