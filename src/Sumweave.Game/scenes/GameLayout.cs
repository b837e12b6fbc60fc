using System.Drawing;
using System.Numerics;
using Sumweave.Engine.Platform;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// Where the game scene puts its bars, board and tray (canvas px of its canvas), one layout per
/// canvas shape. Portrait: the bars across the top and bottom. Landscape (1920 x 1080): the board large
/// in the middle, the tray to its right, and a column on the left with back, pause, settings, the mode,
/// level and stopwatch, undo, hint and sort; the bottom 150 px stay free for the banner in both.
/// </summary>
public sealed record GameLayout(
    Vector2 back, Vector2 pause, Vector2 settings, float roundSide,
    float titleX, float titleWidth, float modeY, float levelY, float watchY, float watchHeight, float watchPx,
    RectangleF undo, RectangleF hint, RectangleF sort, BoardGeometry board,
    RectangleF[] blockers, RectangleF panelArea)
{
    public static GameLayout Portrait { get; } = new(
        back: new(96, 95), pause: new(840, 95), settings: new(984, 95), roundSide: 120,
        titleX: 540, titleWidth: 440, modeY: 58, levelY: 116, watchY: 160, watchHeight: 36, watchPx: 32,
        undo: Centred(204, 1675, 312, 130), hint: Centred(540, 1675, 312, 130), sort: Centred(876, 1675, 312, 130),
        board: BoardGeometry.GameScene,
        blockers: [new RectangleF(0, 190, 1080, 1730)], panelArea: new RectangleF(0, 190, 1080, 1730));

    /// <summary>
    /// A 9 x 9 board gets 101 px cells (61 px on a 1280 x 720 window); the tray's three columns and
    /// five rows of 14 tiles leave it that size.
    /// </summary>
    public static GameLayout Landscape { get; } = new(
        back: new(90, 90), pause: new(240, 90), settings: new(390, 90), roundSide: 120,
        titleX: 240, titleWidth: 420, modeY: 260, levelY: 330, watchY: 400, watchHeight: 56, watchPx: 48,
        // On the 24 px grid under the stopwatch, the last one clear of the banner.
        undo: Centred(240, 530, 400, 130), hint: Centred(240, 684, 400, 130), sort: Centred(240, 838, 400, 130),
        board: new BoardGeometry(World(960, 465), Units(960, 910), World(1680, 465), Units(440, 700), trayColumns: 3),
        // Below the buttons of the left column, and all the rest above the banner; panels dim down to the canvas's bottom edge, as in portrait.
        blockers: [new RectangleF(0, 160, 470, 770), new RectangleF(470, 0, 1450, 930)], panelArea: new RectangleF(470, 0, 1450, 1080));

    /// <summary>The layout for the canvas the host lays out on.</summary>
    public static GameLayout Current => LayoutFit.Landscape ? Landscape : Portrait;

    static RectangleF Centred(float x, float y, float w, float h) => new(x - w / 2f, y - h / 2f, w, h);

    // Board positions are world units from the landscape canvas's centre.
    static Vector2 World(float x, float y)
    {
        var c = CanvasSize.Landscape;
        return new Vector2(x - c.Width / 2f, c.Height / 2f - y) / c.PixelsPerUnit;
    }

    static Vector2 Units(float w, float h) => new Vector2(w, h) / CanvasSize.Landscape.PixelsPerUnit;
}
