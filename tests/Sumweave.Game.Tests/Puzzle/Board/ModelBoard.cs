using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Tests.Puzzle.Board;

/// <summary>
/// The board fixture's cross level as a bare model, spoken of by names: tiles by their numbers
/// ("12", "3", "7", "4", which start in tray cells T0 to T3), places A0 and A1 (the answer cells) and
/// T0 to T5, "Area" the tray area. A script such as "3>A0 7>A0" lifts and drops tiles in turn.
/// </summary>
internal sealed class ModelBoard
{
    public BoardModel Model { get; } = BoardModel.Of(LevelFile.Parse(BoardFixture.CrossLevel, "cross.json"));

    public int Tile(string number) => Enumerable.Range(0, Model.TileCount).Single(t => Model.Number(t) == number);

    public int Place(string name) =>
        name == "Area" ? BoardModel.TrayArea
        : name[0] == 'A' ? int.Parse(name[1..]) : Model.AnswerCount + int.Parse(name[1..]);

    public string PlaceName(int place) => Model.IsAnswer(place) ? $"A{place}" : $"T{place - Model.AnswerCount}";

    /// <summary>Lifts the tile and releases it over the target, as a drag does; returns the move it made.</summary>
    public BoardMove Drop(string tile, string target)
    {
        Model.Lift(Tile(tile));
        var move = Model.Drop(Tile(tile), Place(target));
        Assert.True(Model.Apply(move), $"{tile}>{target} did not apply");
        return move;
    }

    public void Play(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split('>');
            Drop(parts[0], parts[1]);
        }
    }

    /// <summary>Where every tile stands, e.g. "12:T0 3:A0 7:T2 4:T3".</summary>
    public string Places() =>
        string.Join(" ", Enumerable.Range(0, Model.TileCount).Select(t => $"{Model.Number(t)}:{PlaceName(Model.PlaceOf(t))}"));
}
