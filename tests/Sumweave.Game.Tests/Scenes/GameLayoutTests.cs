using Sumweave.Game.Meta;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>The game scene's bars and panels inside the canvas, and every caption inside its button, in windows of both shapes at every text size.</summary>
public sealed class GameLayoutTests
{
    public static TheoryData<string, string, int> Screens() => LayoutCheck.Cases(
        "Top bar", "Bottom bar", "Pause panel", "Settings panel", "Tutorial panel", "How to play panel", "Win panel", "Rate us panel");

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(string screen, string window, int textPercent)
    {
        using var game = GameSceneFixture.On(LayoutCheck.CanvasFor(window), (TextSize.Key, textPercent));
        var panel = LayoutCheck.FindEvenHidden(game.Host, screen);
        panel.SetActive(true);
        game.Host.RunFor(1f);

        Assert.Equal(textPercent / 100f, game.Host.TextScale);
        LayoutCheck.NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(panel, game.Host.TextScale);
    }
}
