using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>A piece laid out for the portrait canvas lands evenly scaled in its area of a landscape canvas, and stays put on a portrait one.</summary>
public sealed class LayoutFitTests
{
    // A portrait point and where it lands when the whole portrait canvas is fitted as a column of the
    // landscape canvas (scale 1080 / 1920), or into the game's room for panels right of its left column.
    [Theory]
    [InlineData(540, 960, false, 960, 540)]
    [InlineData(0, 0, false, 656.25f, 0)]
    [InlineData(1080, 1920, false, 1263.75f, 1080)]
    [InlineData(540, 900, true, 1195, 443.24f)]
    [InlineData(540, 190, true, 1195, 0)]
    public void APortraitPointLandsInItsArea(float x, float y, bool panelRoom, float landscapeX, float landscapeY)
    {
        using var host = new HeadlessHost(canvas: CanvasSize.Landscape);
        var (piece, point) = Piece(x, y);
        if (panelRoom) LayoutFit.Fit(piece, GameLayout.Portrait.panelArea, GameLayout.Landscape.panelArea);
        else LayoutFit.ToCanvas(piece);

        var at = HeadlessHost.ScreenPositionOf(point);
        Assert.Equal(landscapeX, at.X, 1);
        Assert.Equal(landscapeY, at.Y, 1);
    }

    [Fact]
    public void AVeilAcrossThePortraitCanvasSpansTheLandscapeOne()
    {
        using var host = new HeadlessHost(canvas: CanvasSize.Landscape);
        var veil = Ui.Panel(null, "Veil", 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        var card = Ui.Panel(veil.transform, "Card", 540, 960, 900, 600, Palette.Paper, Sprites.Card);
        LayoutFit.ToCanvas(veil.gameObject);

        var box = LayoutCheck.Box(veil.gameObject);
        Assert.Equal((0f, 0f, 1920f, 1080f), (MathF.Round(box.X), MathF.Round(box.Y), MathF.Round(box.Width), MathF.Round(box.Height)));
        Assert.Equal(900 * 1080 / 1920f, LayoutCheck.Box(card.gameObject).Width, 1);
    }

    [Fact]
    public void OnThePortraitCanvasNothingMoves()
    {
        using var host = new HeadlessHost();
        var (piece, point) = Piece(100, 1700);
        LayoutFit.ToCanvas(piece);
        Assert.Equal(100, HeadlessHost.ScreenPositionOf(point).X, 2);
        Assert.Equal(1700, HeadlessHost.ScreenPositionOf(point).Y, 2);
        Assert.Equal(Vector3.One, piece.transform.localScale);
    }

    // A piece at the portrait canvas's centre with one child at the point.
    static (GameObject piece, GameObject point) Piece(float x, float y)
    {
        var piece = Ui.Rect(null, "Piece", 540, 960, 1080, 1920);
        return (piece, Ui.Rect(piece.transform, "Point", x, y, 10, 10));
    }
}
