/*
 * Next looks for one finding in a GradeState, writes it into that state and returns the sentence
 * that explains it, so a caller repeats the call until the board is full or it gets null. Findings
 * come from the fillings left in state.tuples: a label that no filling uses in a gap leaves that
 * gap's mask. Place and Restrict both end in Filter, which keeps those fillings in step with tiles
 * and masks; the first call needs a state already filtered. WhatIf tests a candidate on a clone,
 * where Follow runs Next without WhatIf, so trials do not nest.
 */
namespace Sumweave.Levels.Grading;

/// <summary>
/// The grader's techniques, tried in <see cref="Technique"/> order; each one applies its finding to the
/// state and says it in words, or returns null when it finds nothing.
/// </summary>
internal sealed class Techniques(GradeBoard board)
{
    private readonly IReadOnlyList<GradeEquation> equations = board.equations;

    // Equations that share a gap, each pair once.
    private readonly List<(int first, int second)> crossings = Pairs(board.equations);

    /// <summary>
    /// The chain stops at the first technique that returns a step, so one call applies one finding.
    /// NakedSingle and HiddenSingle both report Candidates, which is why they stand on either side
    /// of that Narrow.
    /// </summary>
    public GradeStep? Next(GradeState state, bool whatIf) =>
        OneGap(state)
        ?? NakedSingle(state)
        ?? Narrow(state, Technique.Candidates, open => open <= 2)
        ?? HiddenSingle(state)
        ?? Crossings(state)
        ?? Narrow(state, Technique.Arguments, open => open >= 3)
        ?? (whatIf ? WhatIf(state) : null);

    private GradeStep? OneGap(GradeState state)
    {
        for (int e = 0; e < equations.Count; e++)
        {
            var equation = equations[e];
            if (state.OpenGaps(equation) != 1)
                continue;
            int j = Array.FindIndex(equation.gaps, gap => state.placed[gap] < 0);
            // One gap can still take several labels, as in "0 x ? = 0", or none once the fillings
            // have run out. Only a single label is placed here.
            ulong support = GradeState.Support(equation, state.tuples[e])[j];
            if (GradeState.Count(support) != 1)
                continue;
            // The sentence is built before Place, while the pattern still shows "?" for the gap.
            var said = $"{Capital(board.Describe(equation, state))} has one gap: {board.Cell(equation.gaps[j])} takes {board.Choices(support)}.";
            Place(state, equation.gaps[j], GradeState.Labels(support).First());
            return new GradeStep(Technique.OneGap, said);
        }
        return null;
    }

    private GradeStep? NakedSingle(GradeState state)
    {
        for (int gap = 0; gap < state.placed.Length; gap++)
        {
            if (state.placed[gap] >= 0 || GradeState.Count(state.masks[gap]) != 1)
                continue;
            var said = $"{Capital(board.Cell(gap))} has only {board.Choices(state.masks[gap])} left.";
            Place(state, gap, GradeState.Labels(state.masks[gap]).First());
            return new GradeStep(Technique.Candidates, said);
        }
        return null;
    }

    // Some tiles of a label must be used when there are fewer spare tiles than tiles of it.
    private GradeStep? HiddenSingle(GradeState state)
    {
        // With 5 tiles left and 4 open gaps, 1 is spare; a label with 2 tiles left must then fill
        // at least 2 - 1 = 1 gap.
        int spare = state.left.Sum() - state.openCount;
        for (int label = 0; label < state.left.Length; label++)
        {
            if (state.left[label] - spare < 1)
                continue;
            var takers = Enumerable.Range(0, state.placed.Length).Where(gap => state.placed[gap] < 0 && (state.masks[gap] >> label & 1) != 0).ToList();
            if (takers.Count != 1)
                continue;
            var said = $"A {board.labels[label]} must be used, and only {board.Cell(takers[0])} can take it.";
            Place(state, takers[0], label);
            return new GradeStep(Technique.Candidates, said);
        }
        return null;
    }

    /// <summary>
    /// The takes test picks equations by open gaps. The two calls in Next split them at two and
    /// three, so an equation with one open gap but several possible labels is narrowed under
    /// Candidates.
    /// </summary>
    private GradeStep? Narrow(GradeState state, Technique technique, Func<int, bool> takes)
    {
        for (int e = 0; e < equations.Count; e++)
        {
            var equation = equations[e];
            int open = state.OpenGaps(equation);
            if (open == 0 || !takes(open))
                continue;
            var said = Restrict(state, equation, GradeState.Support(equation, state.tuples[e]));
            if (said != null)
                return new GradeStep(technique, $"{Capital(board.Describe(equation, state))}, with the tiles left: {said}.");
        }
        return null;
    }

    private GradeStep? Crossings(GradeState state)
    {
        foreach (var (e, f) in crossings)
        {
            var (first, second) = (equations[e], equations[f]);
            int openFirst = state.OpenGaps(first), openSecond = state.OpenGaps(second);
            if (openFirst is 0 or > 2 || openSecond is 0 or > 2)
                continue;
            // Each equation's own fillings are already affordable alone, but a pair may not be: if
            // both need a 5 in gaps they don't share and one 5 is left, Affords rejects it. ToList
            // fixes the pairs before the first Restrict, whose Filter replaces the lists this
            // query reads.
            var together = (from a in state.tuples[e]
                            from b in state.tuples[f]
                            where Agree(first, a, second, b) && state.Affords([(first, a), (second, b)])
                            select (a, b)).ToList();
            var said = string.Join("; ", new[]
            {
                Restrict(state, first, GradeState.Support(first, together.Select(pair => pair.a))),
                Restrict(state, second, GradeState.Support(second, together.Select(pair => pair.b))),
            }.Where(text => text != null));
            if (said.Length > 0)
                return new GradeStep(Technique.Crossings,
                    $"{Capital(board.Describe(first, state))} and {board.Describe(second, state)} cross; taken together: {said}.");
        }
        return null;
    }

    // Try each candidate of the gaps with the fewest first; one that leads to a contradiction is ruled out.
    private GradeStep? WhatIf(GradeState state)
    {
        // Ties go to the lower gap index, so the same state gives the same path.
        var gaps = Enumerable.Range(0, state.placed.Length).Where(gap => state.placed[gap] < 0)
            .OrderBy(gap => GradeState.Count(state.masks[gap])).ThenBy(gap => gap);
        foreach (var gap in gaps)
            foreach (var label in GradeState.Labels(state.masks[gap]))
            {
                // The clone shares its filling lists with the state, which holds because Filter
                // replaces a list and does not edit it.
                var trial = state.Clone();
                Place(trial, gap, label);
                var (contradiction, steps) = Follow(trial);
                if (contradiction == null)
                    continue;
                // Only the refuted label goes. If one candidate remains, a later call to Next
                // places it.
                state.masks[gap] &= ~(1UL << label);
                state.Filter(equations);
                var then = steps == 0 ? "Then" : steps == 1 ? "One step on," : $"{steps} steps on,";
                return new GradeStep(Technique.WhatIf,
                    $"What if {board.Cell(gap)} took {board.labels[label]}? {then} {contradiction}; so it cannot, and {board.Cell(gap)} is {board.Choices(state.masks[gap])}.");
            }
        return null;
    }

    // The easier techniques until they stop, the board is full, or something cannot hold; with the steps taken.
    private (string? contradiction, int steps) Follow(GradeState trial)
    {
        // Steps counts the calls to Next that found something, so 0 means the tried tile clashed
        // at once. The contradiction check comes before the full-board check, because a full board
        // can still hold an equation with no filling left. A null contradiction proves nothing
        // about the candidate, and WhatIf moves on.
        for (int steps = 0; ; steps++)
        {
            var contradiction = Contradiction(trial);
            if (contradiction != null || trial.openCount == 0 || Next(trial, whatIf: false) == null)
                return (contradiction, steps);
        }
    }

    /// <summary>
    /// This relies on Filter having run after the last change: an equation whose placed tiles don't
    /// hold shows up here as an empty list.
    /// </summary>
    private string? Contradiction(GradeState state)
    {
        for (int gap = 0; gap < state.placed.Length; gap++)
            if (state.placed[gap] < 0 && state.masks[gap] == 0)
                return $"{board.Cell(gap)} has no tile left that fits";
        for (int e = 0; e < equations.Count; e++)
            if (state.tuples[e].Count == 0)
                return $"{board.Describe(equations[e], state)} cannot hold with the tiles left";
        return null;
    }

    // Narrows each open gap of an equation to the labels it takes in the given fillings; says what changed.
    private string? Restrict(GradeState state, GradeEquation equation, ulong[] support)
    {
        var changes = new List<string>();
        for (int j = 0; j < equation.gaps.Length; j++)
        {
            int gap = equation.gaps[j];
            // Intersecting can only remove labels: mask 1011 with support 0110 leaves 0010. Empty
            // fillings give a support of 0, which empties the gap's mask and shows up later as a
            // contradiction.
            ulong narrowed = state.masks[gap] & support[j];
            if (state.placed[gap] >= 0 || narrowed == state.masks[gap])
                continue;
            state.masks[gap] = narrowed;
            changes.Add(narrowed == 0 ? $"{board.Cell(gap)} fits nothing" : $"{board.Cell(gap)} can only be {board.Choices(narrowed)}");
        }
        // Null tells Narrow and Crossings that nothing changed, so they go on; a step without a
        // change would make the solving loop repeat forever.
        if (changes.Count == 0)
            return null;
        state.Filter(equations);
        return string.Join("; ", changes);
    }

    /// <summary>
    /// GradeState.Place updates the tile, masks and counts but not the fillings, so techniques here
    /// place through this method.
    /// </summary>
    private void Place(GradeState state, int gap, int label)
    {
        state.Place(gap, label);
        state.Filter(equations);
    }

    /// <summary>
    /// Tuples are ordered by their own equation's gaps, so a shared gap is looked up by its index
    /// in the second equation. Gaps found only in one put no limit on the pair.
    /// </summary>
    private static bool Agree(GradeEquation first, int[] a, GradeEquation second, int[] b)
    {
        for (int i = 0; i < first.gaps.Length; i++)
        {
            int j = Array.IndexOf(second.gaps, first.gaps[i]);
            if (j >= 0 && a[i] != b[j])
                return false;
        }
        return true;
    }

    /// <summary>
    /// Starting f at e + 1 gives (0,1), (0,2), (1,2) for three equations. Equations that meet only
    /// at a printed cell share no gap and are left out.
    /// </summary>
    private static List<(int, int)> Pairs(IReadOnlyList<GradeEquation> equations) =>
        (from e in Enumerable.Range(0, equations.Count)
         from f in Enumerable.Range(e + 1, equations.Count - e - 1)
         where equations[e].gaps.Intersect(equations[f].gaps).Any()
         select (e, f)).ToList();

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
