using System.Numerics;

namespace Sumweave.Levels.Grading;

/// <summary>
/// Where a person stands while solving: the tile placed in each gap (or -1), each open gap's candidate
/// labels as a bit mask, the tiles left of each label, and each equation's fillings still possible.
/// </summary>
internal sealed class GradeState
{
    public readonly int[] placed;
    public readonly ulong[] masks;
    public readonly int[] left;
    public readonly List<int[]>[] tuples;

    public GradeState(int gaps, int[] counts, List<int[]>[] tuples)
    {
        placed = Enumerable.Repeat(-1, gaps).ToArray();
        ulong all = counts.Length == 64 ? ulong.MaxValue : (1UL << counts.Length) - 1;
        masks = Enumerable.Repeat(all, gaps).ToArray();
        left = (int[])counts.Clone();
        this.tuples = tuples;
    }

    private GradeState(GradeState other)
    {
        placed = (int[])other.placed.Clone();
        masks = (ulong[])other.masks.Clone();
        left = (int[])other.left.Clone();
        tuples = (List<int[]>[])other.tuples.Clone();
    }

    public GradeState Clone() => new(this);

    public int openCount => placed.Count(label => label < 0);

    public static int Count(ulong mask) => BitOperations.PopCount(mask);

    public static IEnumerable<int> Labels(ulong mask)
    {
        for (; mask != 0; mask &= mask - 1)
            yield return BitOperations.TrailingZeroCount(mask);
    }

    public int OpenGaps(GradeEquation equation) => equation.gaps.Count(gap => placed[gap] < 0);

    /// <summary>Puts a tile in a gap; a label whose last tile this was leaves every other gap's candidates.</summary>
    public void Place(int gap, int label)
    {
        placed[gap] = label;
        masks[gap] = 1UL << label;
        if (--left[label] == 0)
            for (int other = 0; other < masks.Length; other++)
                if (placed[other] < 0)
                    masks[other] &= ~(1UL << label);
    }

    /// <summary>Drops the fillings that no longer agree with the placed tiles, the candidates or the tiles left.</summary>
    public void Filter(IReadOnlyList<GradeEquation> equations)
    {
        for (int e = 0; e < equations.Count; e++)
        {
            var equation = equations[e];
            if (tuples[e].Any(tuple => !Fits(equation, tuple)))
                tuples[e] = tuples[e].Where(tuple => Fits(equation, tuple)).ToList();
        }
    }

    /// <summary>The labels each gap of an equation takes in its remaining fillings.</summary>
    public static ulong[] Support(GradeEquation equation, IEnumerable<int[]> fillings)
    {
        var support = new ulong[equation.gaps.Length];
        foreach (var tuple in fillings)
            for (int j = 0; j < tuple.Length; j++)
                support[j] |= 1UL << tuple[j];
        return support;
    }

    /// <summary>The tiles left suffice for every open gap the fillings ask for, counted together.</summary>
    public bool Affords(IEnumerable<(GradeEquation equation, int[] tuple)> fillings)
    {
        var asked = new Dictionary<int, int>();
        var seen = new HashSet<int>();
        foreach (var (equation, tuple) in fillings)
            for (int j = 0; j < tuple.Length; j++)
                if (placed[equation.gaps[j]] < 0 && seen.Add(equation.gaps[j]))
                    asked[tuple[j]] = asked.GetValueOrDefault(tuple[j]) + 1;
        return asked.All(pair => pair.Value <= left[pair.Key]);
    }

    private bool Fits(GradeEquation equation, int[] tuple)
    {
        var gaps = equation.gaps;
        for (int j = 0; j < gaps.Length; j++)
        {
            int gap = gaps[j], label = tuple[j];
            if (placed[gap] >= 0 ? placed[gap] != label : (masks[gap] >> label & 1) == 0)
                return false;
            if (placed[gap] < 0 && TilesAsked(equation, tuple, label) > left[label])
                return false;
        }
        return true;
    }

    // How many open gaps of this filling ask for the label.
    private int TilesAsked(GradeEquation equation, int[] tuple, int label)
    {
        int asked = 0;
        for (int j = 0; j < tuple.Length; j++)
            if (tuple[j] == label && placed[equation.gaps[j]] < 0)
                asked++;
        return asked;
    }
}
