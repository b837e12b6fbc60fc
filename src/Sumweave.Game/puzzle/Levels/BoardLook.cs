using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Puzzle.Levels;

/// <summary>The colours and sprites a level is built with (scene data; the game session holds the same values).</summary>
public sealed record BoardLook(
    Color fixedCell,
    Color answerCell,
    Color trayCell,
    Color tile,
    Color text,
    Sprite originalBox,
    Sprite pressedBox,
    Sprite? trayArea,
    Color trayAreaColor,
    Sprite? hand = null,
    Presentation.MarkLook? marks = null);
