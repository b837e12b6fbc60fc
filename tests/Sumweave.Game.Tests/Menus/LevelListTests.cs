/*
 * Opens the level list from the menu and checks that it has one button per easy level, numbered
 * from 1, and that tapping a button stores that level and loads GameScene.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Tests.Menus;

public sealed class LevelListTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void OneNumberedButtonPerProgressionLevelAndEachStartsItsLevel(int number)
    {
        // A saved value of 9 lies between the tapped numbers, so 12 is tried beyond it. Starting
        // any of the levels must leave it at 9.
        menu.Prefs.SetInt(PrefKeys.TotalLvl, 9);
        menu.OpenMenu();
        menu.Open("Levels");

        var buttons = menu.Host.FindAll("Level button").ToList();
        Assert.Equal(MainMenuManager.instance!.levelSettings!.game_levels_easy.Length, buttons.Count);
        Assert.Equal(Enumerable.Range(1, buttons.Count).Select(i => i.ToString()), buttons.Select(b => b.GetComponentInChildren<Text>()!.text));

        menu.Tap(buttons[number - 1]);

        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.GameMode, -1));
        // Button numbers start at 1 but the stored level starts at 0: button 7 stores 6.
        Assert.Equal(number - 1, menu.Prefs.GetInt(PrefKeys.CurrentLvl, -1));
        Assert.Equal(9, menu.Prefs.GetInt(PrefKeys.TotalLvl, -1));
        Assert.Equal("GameScene", menu.Scene);
    }
}
