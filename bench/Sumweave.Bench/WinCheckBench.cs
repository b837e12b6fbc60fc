using BenchmarkDotNet.Attributes;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Scenes;

namespace Sumweave.Bench;

/// <summary>
/// The check that runs after every landing, on a full board of twelve equations: every equation is
/// read, evaluated and coloured. Two tiles stand in each other's cells, so the board is not won and
/// the check is all that runs (a won board would go on into the whole win sequence).
/// </summary>
[MemoryDiagnoser]
public class WinCheckBench
{
    const string TwelveEquations = """
        { "name": "twelve",
          "rows": [ "?3 + 4 = 7 . 12 - ?5 = 7",  ".", "?6 x 3 = 18 . 20 / ?4 = 5", ".",
                    "?9 - 2 = 7 . 2 + ?8 = 10", ".", "?7 % 4 = 3 . 6 x ?2 = 12", ".",
                    "?1 + 1 = 2 . 9 - ?3 = 6",  ".", "?4 x 4 = 16 . 18 / ?6 = 3" ],
          "tray": [ "3", "5", "6", "4", "9", "8", "7", "2", "1", "3", "4", "6" ] }
        """;

    HeadlessHost host = null!;
    LevelController level = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameScene.CreateSession();
        var data = LevelFile.Parse(TwelveEquations, "twelve.json");
        level = GameObject.Instantiate(new LevelTemplate(data, GameScene.Look, BoardGeometry.GameScene)).GetComponent<LevelController>()!;
        host.Step();
        // Fill every answer cell with the tile it expects, so every equation is evaluated in full.
        var free = level.ansItems.ToList();
        foreach (var slot in level.answerSlotObjs)
        {
            var tile = free.First(t => t.transform.GetChild(0).GetComponent<Engine.UI.Text>()!.text == slot.correctAnswer);
            free.Remove(tile);
            var item = tile.GetComponent<DraggableItem>()!;
            level.board!.Lift(item);
            level.board.DropOn(item, slot.place);
            tile.transform.SetParent(slot.transform, false);
        }
        var first = level.answerSlotObjs[0];
        var other = level.answerSlotObjs.First(s => s.correctAnswer != first.correctAnswer);
        var tileA = first.transform.GetChild(0);
        other.transform.GetChild(0).SetParent(first.transform, false);
        tileA.SetParent(other.transform, false);
        if (level.levelSlabs.Length != 12) throw new InvalidOperationException($"expected 12 equations, got {level.levelSlabs.Length}");
    }

    [Benchmark]
    public void CheckForWin()
    {
        level.CheckForWin();
        if (GameManager.instance!.isWon) throw new InvalidOperationException("the board was won: the win sequence ran");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
