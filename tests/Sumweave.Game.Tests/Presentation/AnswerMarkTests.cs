using Sumweave.Engine.Core;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Puzzle;
using Kind = Sumweave.Game.Tests.Presentation.ColourVision.Kind;

namespace Sumweave.Game.Tests.Presentation;

/// <summary>A tile's right or wrong state also shows as a shape, which reads under every colour-vision simulation.</summary>
public sealed class AnswerMarkTests
{
    // The cross board: row "?3 + ?4 = 7", column "?3 x 2 = 6"; moves are "tile>answer index". The
    // crossing tile of a right column and a wrong row ("3:any") shows whatever its colour says.
    [Theory]
    [InlineData("12>0", "12:cross")]
    [InlineData("3>0", "3:tick")]
    [InlineData("3>0 4>1", "3:tick 4:tick")]
    [InlineData("3>0 7>1", "3:any 7:cross")]
    [InlineData("12>0 3>0", "3:tick")]
    public void EachTileShowsTheShapeOfItsColour(string moves, string expected)
    {
        using var board = new BoardFixture();
        foreach (var move in moves.Split(' '))
        {
            var (tile, cell) = (move.Split('>')[0], int.Parse(move.Split('>')[1]));
            board.DragToCell(board.Tile(tile), board.Answer(cell).gameObject);
        }

        var marks = expected.Split(' ').Select(e => e.Split(':')).ToDictionary(p => p[0], p => p[1]);
        foreach (var tile in board.Level.ansItems)
        {
            string number = BoardFixture.Label(tile)!;
            var colour = BoardFixture.ColorOf(tile);
            Assert.Equal(colour == board.Session.ansBoxWrongColor, Shown(tile, "Cross mark"));
            Assert.Equal(colour == board.Session.ansBoxCorrectColor, Shown(tile, "Tick mark"));
            string mark = Shown(tile, "Cross mark") ? "cross" : Shown(tile, "Tick mark") ? "tick" : "none";
            string want = marks.GetValueOrDefault(number, "none");
            if (want != "any") Assert.Equal(want, mark);
        }
    }

    public static TheoryData<Kind> Kinds() => [Kind.Protanopia, Kind.Deuteranopia, Kind.Tritanopia];

    // Right and wrong tiles either differ in lightness by 3:1 after the simulation, or carry different
    // badges, and then each badge stands out from its tile and its icon from the badge.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void RightAndWrongStayApartUnderColourBlindness(Kind kind)
    {
        var look = GameScene.Look.marks!;
        var right = ColourVision.Simulate(Palette.Right, kind);
        var wrong = ColourVision.Simulate(Palette.Wrong, kind);
        if (ColourVision.Contrast(right, wrong) >= 3) return;

        Assert.NotEqual(look.cross.icon, look.tick.icon);
        var disc = ColourVision.Simulate(look.discColor, kind);
        var ink = ColourVision.Simulate(look.ink, kind);
        Assert.True(ColourVision.Contrast(disc, right) >= 3, $"the tick's disc on a right tile: {ColourVision.Contrast(disc, right):0.00}:1");
        Assert.True(ColourVision.Contrast(disc, wrong) >= 3, $"the cross's disc on a wrong tile: {ColourVision.Contrast(disc, wrong):0.00}:1");
        Assert.True(ColourVision.Contrast(ink, disc) >= 3, $"the icon on its disc: {ColourVision.Contrast(ink, disc):0.00}:1");
    }

    [Fact]
    public void TheSimulationGivesTheKnownDeuteranopiaColours()
    {
        // The measured pair that made the badges necessary: grey against olive, 1.35:1.
        var right = ColourVision.Simulate(Palette.Right, Kind.Deuteranopia);
        var wrong = ColourVision.Simulate(Palette.Wrong, Kind.Deuteranopia);
        Assert.Equal("#858890", Hex(right));
        Assert.Equal("#80732B", Hex(wrong));
        Assert.InRange(ColourVision.Contrast(right, wrong), 1.3f, 1.4f);
    }

    static bool Shown(GameObject tile, string name) => tile.transform.Find(name)!.gameObject.activeSelf;

    static string Hex(Engine.Rendering.Color c) =>
        $"#{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";
}
