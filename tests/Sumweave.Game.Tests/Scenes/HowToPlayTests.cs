/*
 * Opens the How to play panel from the main menu or from the settings inside a level, joins the
 * texts found under it and looks for each required phrase.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Tests.Menus;

namespace Sumweave.Game.Tests.Scenes;

public sealed class HowToPlayTests
{
    // What a player asked about after their first hour, each as a phrase the panel must carry.
    static readonly string[] Explains =
        ["x and / come before + and -", "spare tiles may stay in the tray", "Hint places one right tile", "Sort puts the tray in order",
         "Arrows move, Enter lifts and drops, a number places its tile", "H is Hint, S is Sort"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HowToPlayTellsTheOrderOfOperationsTheSpareTilesHintSortAndTheKeys(bool inGame)
    {
        using var menu = new MenuFixture();
        if (inGame)
        {
            // Set before the scene loads, so that the level opens with the tutorial already done.
            menu.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
            menu.Host.LoadScene(Game.Scenes.GameScene.Name);
            menu.Host.Step();
            menu.Open("Settings");
        }
        else menu.OpenMenu();
        menu.Open("How to play");

        // Texts are joined with one space, so a phrase may run across two neighbouring Text
        // objects but only break at a space.
        var said = string.Join(" ", menu.One("How to play panel").GetComponentsInChildren<Text>().Select(t => t.text));
        Assert.All(Explains, phrase => Assert.Contains(phrase, said));
    }
}
