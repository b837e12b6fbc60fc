/*
 * Drives the text size through the main menu, through the settings panel inside the game scene,
 * and through a value already stored at start. The checks compare three places that must agree:
 * the stored percentage, the host's TextScale (percentage / 100, so 125 gives 1.25) and, in the
 * menu, the colour of the buttons.
 */
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Meta;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Menus;
using Sumweave.Game.Tests.Scenes;

namespace Sumweave.Game.Tests.Meta;

/// <summary>The text size chosen in either settings panel is stored under its own key and drawn in every scene after.</summary>
public sealed class TextSizeTests
{
    [Theory]
    [InlineData(125)]
    [InlineData(150)]
    [InlineData(100)]
    public void ChoosingASizeInTheMenuStoresItAndTheGameSceneKeepsIt(int percent)
    {
        using var menu = new MenuFixture();
        // Starts from a size other than the one tapped, 150 for the 100 case and 100 otherwise, so
        // the tap has to change something. It must be stored before the menu opens.
        menu.Prefs.SetInt(TextSize.Key, percent == 100 ? 150 : 100);
        menu.OpenMenu();
        menu.Open("Settings");
        menu.Tap($"Text {percent}");

        // The default of -1 is no valid size, so a missing key cannot pass.
        Assert.Equal(percent, menu.Prefs.GetInt(TextSize.Key, -1));
        Assert.Equal(percent / 100f, menu.Host.TextScale);
        Assert.Equal(Palette.Primary, menu.One($"Text {percent}").GetComponent<Engine.UI.Image>()!.color);
        Assert.All(TextSize.Percents.Where(p => p != percent), p => Assert.Equal(Palette.Secondary, menu.One($"Text {p}").GetComponent<Engine.UI.Image>()!.color));

        menu.Host.LoadScene(GameScene.Name);
        menu.Host.Step();
        Assert.Equal(percent / 100f, menu.Host.TextScale);
    }

    [Fact]
    public void TheGameSettingsPanelChangesTheSizeAtOnce()
    {
        using var game = new GameSceneFixture();
        game.Tap("Settings");
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        game.Tap("Text 150");
        Assert.Equal(1.5f, game.Host.TextScale);
        Assert.Equal(150, game.Stored(TextSize.Key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(175)]
    [InlineData(-125)]
    public void AStoredSizeThatIsNoChoiceDrawsAtTheNormalSizeWithAWarning(int stored)
    {
        // The size is handed to the fixture's constructor, so it is stored before the checks; -125
        // shows that the sign is not dropped.
        using var game = new GameSceneFixture((TextSize.Key, stored));
        Assert.Equal(1f, game.Host.TextScale);
        Assert.Contains(game.Host.Logger.Lines, l => l.level == LogLevel.Warning && l.text == $"Text size {stored} is not one of 100, 125, 150 and was ignored");
    }
}
