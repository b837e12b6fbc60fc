namespace Sumweave.Game.Puzzle.Levels.Solving;

/// <summary>
/// Counts the ways to put tray tiles into a level's answer cells so that every equation holds, judged by
/// the game's own <see cref="ExpressionEvaluator"/> on the same text a <see cref="Slab"/> builds, so the
/// solver and the game cannot disagree.
/// </summary>
/// <remarks>
/// Depth-first over the answer cells in an order that completes equations as early as possible
/// (<see cref="SolverPlan"/>); an equation is checked the moment its last answer cell gets a tile, so a
/// wrong branch dies at the first equation it breaks. Tiles with the same label are one choice: two
/// 4s swapped are the same arrangement on screen. Spare tiles may stay in the tray.
/// </remarks>
public sealed class Solver
{
    private readonly SolverPlan plan;
    private readonly string[] labels;
    private readonly int[] left;
    private readonly string?[] placed;
    private int limit;
    private long maxEffort;
    private int found;
    private long effort;

    /// <summary>
    /// Placements a run may try before it gives up: far above any shipped level (the hardest takes
    /// tens of thousands), low enough that a legal but huge tray cannot hang the tool.
    /// </summary>
    public const long DefaultMaxEffort = 20_000_000;

    public Solver(LevelData level)
    {
        plan = new SolverPlan(level);
        var counts = level.Tray.CountBy(label => label).OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        labels = counts.Select(pair => pair.Key).ToArray();
        left = counts.Select(pair => pair.Value).ToArray();
        placed = new string?[plan.answerCount];
    }

    /// <summary>
    /// Counts solutions, stopping once <paramref name="limit"/> are found (2 is enough to tell unique) or
    /// after <paramref name="maxEffort"/> placements, when the result is marked incomplete.
    /// </summary>
    public static SolverResult Count(LevelData level, int limit = int.MaxValue, long maxEffort = DefaultMaxEffort) =>
        new Solver(level).Run(limit, maxEffort);

    public SolverResult Run(int limit, long maxEffort = DefaultMaxEffort)
    {
        this.limit = limit;
        this.maxEffort = maxEffort;
        found = 0;
        effort = 0;
        // Equations without answer cells are checked once, up front.
        if (plan.fixedSlabs.All(Holds))
            Place(0);
        return new SolverResult(found, effort, effort <= maxEffort);
    }

    private void Place(int step)
    {
        if (step == plan.order.Length)
        {
            found++;
            return;
        }
        int cell = plan.order[step];
        for (int i = 0; i < labels.Length && found < limit && effort <= maxEffort; i++)
        {
            if (left[i] == 0)
                continue;
            effort++;
            left[i]--;
            placed[cell] = labels[i];
            if (plan.completedAt[step].All(Holds))
                Place(step + 1);
            left[i]++;
        }
        placed[cell] = null;
    }

    private bool Holds(SolverSlab slab) =>
        ExpressionEvaluator.CheckEquation(slab.Text(placed)) == ExpressionEvaluator.Correct;
}
