namespace Sumweave.Game.Puzzle.Levels.Solving;

/// <summary>
/// The order in which the solver fills answer cells, and which equations become complete at each step.
/// Greedy: always continue with the equation that has the fewest cells still empty, so short equations
/// and crossings are settled before the search fans out.
/// </summary>
internal sealed class SolverPlan
{
    public SolverPlan(LevelData level)
    {
        var index = level.AnswerCells.Select((cell, i) => (cell, i)).ToDictionary(pair => pair.cell, pair => pair.i);
        answerCount = index.Count;
        var slabs = level.Slabs.Select(layout => new SolverSlab(
            layout.cells.Select(cell => cell.kind == CellKind.Fixed ? cell.text : null).ToArray(),
            layout.cells.Select(cell => cell.kind == CellKind.Answer ? index[cell] : -1).ToArray())).ToList();
        fixedSlabs = slabs.Where(slab => !slab.answers.Any()).ToArray();

        var order = new List<int>();
        var done = new HashSet<int>();
        var open = slabs.Where(slab => slab.answers.Any()).ToList();
        while (order.Count < answerCount)
        {
            // Every answer cell lies in some equation, so an open one always remains here.
            var next = open.MinBy(slab => slab.answers.Count(cell => !done.Contains(cell)))!;
            foreach (var cell in next.answers.Where(cell => !done.Contains(cell)).Distinct())
            {
                done.Add(cell);
                order.Add(cell);
            }
            open.Remove(next);
            open.RemoveAll(slab => slab.answers.All(done.Contains));
        }
        this.order = order.ToArray();
        var position = this.order.Select((cell, step) => (cell, step)).ToDictionary(pair => pair.cell, pair => pair.step);
        completedAt = this.order.Select(_ => new List<SolverSlab>()).ToArray();
        foreach (var slab in slabs.Where(slab => slab.answers.Any()))
            completedAt[slab.answers.Max(cell => position[cell])].Add(slab);
    }

    public int answerCount { get; }

    /// <summary>Answer cell indices in the order they are filled.</summary>
    public int[] order { get; }

    /// <summary>For each step, the equations whose last empty cell that step fills.</summary>
    public List<SolverSlab>[] completedAt { get; }

    /// <summary>Equations without answer cells.</summary>
    public SolverSlab[] fixedSlabs { get; }
}
