using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Calendar;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The keyboard on the main menu: every panel and dialog takes the focus when it opens and gives it
/// back when it closes, and Escape presses its own close, back or dismiss button. A dialog that only
/// has an answer to give (claim a reward, receive a trophy) keeps Escape unused.
/// </summary>
public static class MenuKeys
{
    /// <summary>Names of the buttons that close a panel without doing anything else.</summary>
    static readonly string[] Dismissers = ["Close", "Back", "Done", "Not now", "No thanks", "OK", "Got it"];

    public static void Wire(MainMenuManager menu, params GameObject[] panels)
    {
        var nested = new[]
        {
            menu.spinPanel?.GetComponentInChildren<SpinWheelManager>(true)?.ClaimPanel,
            menu.dailyPuzzlePanel?.GetComponentInChildren<PuzzleCalenderManager>(true)?.trophyPanel,
        };
        foreach (var panel in panels.Concat(nested.OfType<GameObject>()))
            FocusScope.Add(panel, Dismisser(panel));
    }

    // The nested dialogs have no dismiss button of their own, so the first one found is the panel's.
    static Button? Dismisser(GameObject panel) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => Dismissers.Contains(b.gameObject.name));
}
