using System.Numerics;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Where the main panel puts its pieces (centres, canvas px), one layout per canvas shape. Portrait:
/// the wordmark, the emblem and Play above the 2 x 2 tiles. Landscape: those on the left, the tiles on
/// the right, the corner buttons in the corners; the bottom 150 px stay free for the banner in both.
/// </summary>
public sealed record MainMenuLayout(
    Vector2 settings, Vector2 hints, Vector2 wordmark, Vector2 equation, Vector2 play, Vector2[] tiles,
    Vector2 howToPlay, Vector2 statistics, Vector2 leaderboard)
{
    public static MainMenuLayout Portrait { get; } = new(
        settings: new(110, 120), hints: new(970, 120), wordmark: new(540, 330), equation: new(540, 520), play: new(540, 790),
        tiles: [new(300, 1110), new(780, 1110), new(300, 1420), new(780, 1420)],
        howToPlay: new(110, 1660), statistics: new(540, 1660), leaderboard: new(970, 1660));

    public static MainMenuLayout Landscape { get; } = new(
        settings: new(110, 110), hints: new(1810, 110), wordmark: new(560, 290), equation: new(560, 460), play: new(560, 650),
        tiles: [new(1170, 330), new(1650, 330), new(1170, 640), new(1650, 640)],
        howToPlay: new(110, 855), statistics: new(560, 855), leaderboard: new(1810, 855));

    public static MainMenuLayout Current => LayoutFit.Landscape ? Landscape : Portrait;
}
