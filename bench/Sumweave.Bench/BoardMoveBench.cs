using BenchmarkDotNet.Attributes;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Bench;

/// <summary>
/// One move through the board model as play makes it: a tile lifted, dropped on an occupied answer
/// cell (the occupant pushed out), the move recorded, taken back and made again. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardMoveBench
{
    const string Board = """
        { "name": "bench", "rows": [ "?3 + ?4 = 7" ], "tray": [ "3", "4", "5" ] }
        """;

    BoardModel model = null!;
    readonly MoveHistory history = new();

    [GlobalSetup]
    public void Setup()
    {
        model = BoardModel.Of(LevelFile.Parse(Board, "bench.json"));
        model.Lift(0);
        model.Apply(model.Drop(0, 0));
    }

    [Benchmark]
    public bool DropUndoRedo()
    {
        model.Lift(2);
        var move = model.Drop(2, 0);
        bool applied = model.Apply(move);
        history.Record(move);
        history.TryTakeUndo(out var back);
        model.Revert(back);
        history.KeepForRedo(back);
        history.TryTakeRedo(out var again);
        model.Apply(again);
        history.Redone(again);
        history.TryTakeUndo(out back);
        return applied & model.Revert(back);
    }
}
