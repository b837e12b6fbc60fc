using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Puzzle.Levels.Solving;
using Sumweave.Levels.Grading;

namespace Sumweave.Levels.Generating;

/// <summary>
/// Makes one level: a crossword of true equations first, then gaps. Numbers are turned into gaps in
/// shuffled order, each kept only while the solver still finds exactly one solution; then a few spare
/// tiles that must not open a second one. Candidates are made until one is new (its solved board and
/// no equation seen too often) and needs a "what if" exactly when asked to; attempts and candidates
/// are bounded.
/// </summary>
public static class LevelMaker
{
    private const int Attempts = 200;

    // A "what if" is rare among Progression's small boards and turns up in about one Legend candidate
    // of eight; past this many candidates the first new one that needs none is taken.
    private const int Candidates = 240;
    private const int GrowthTries = 60;

    /// <summary>
    /// A new level that needs a "what if" when <paramref name="whatIf"/> says so and none otherwise,
    /// or, when no such level turns up, the first new one that needs none. It is never one in
    /// <paramref name="seen"/> (solved boards, <see cref="LevelSignature"/>) and never makes an
    /// equation stand more than <see cref="EquationRepeats.MostTimes"/> times in <paramref name="equations"/>;
    /// both are updated.
    /// </summary>
    public static GeneratedLevel Make(Profile profile, double t, bool whatIf, ContentRng rng, ISet<string> seen, Dictionary<string, int> equations)
    {
        var bank = EquationBank.For(profile, t);
        (GeneratedLevel level, LevelData data)? fallback = null;
        for (int candidate = 0; candidate < Candidates || fallback == null; candidate++)
        {
            if (candidate == Candidates * 4)
                throw new InvalidOperationException($"no new {profile.mode} level in {candidate} candidates at t = {t:0.00}");
            var (level, data) = Candidate(profile, t, rng, bank);
            if (seen.Contains(LevelSignature.Of(data)) || data.Slabs.Any(slab => equations.GetValueOrDefault(slab.solvedText) >= EquationRepeats.MostTimes)
                || data.Slabs.Select(slab => slab.solvedText).Distinct().Count() < data.Slabs.Count)
                continue;
            bool needs = level.grade >= Technique.WhatIf;
            if (needs == whatIf)
                return Keep(level, data, seen, equations);
            if (!needs)
                fallback ??= (level, data);
            if (candidate >= Candidates && fallback != null)
                break;
        }
        return Keep(fallback!.Value.level, fallback.Value.data, seen, equations);
    }

    private static GeneratedLevel Keep(GeneratedLevel level, LevelData data, ISet<string> seen, Dictionary<string, int> equations)
    {
        seen.Add(LevelSignature.Of(data));
        foreach (var slab in data.Slabs)
            equations[slab.solvedText] = equations.GetValueOrDefault(slab.solvedText) + 1;
        return level;
    }

    private static (GeneratedLevel level, LevelData data) Candidate(Profile profile, double t, ContentRng rng, EquationBank bank)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            // Late attempts settle for one equation or gap fewer than asked.
            int slack = attempt < Attempts / 2 ? 0 : 1;
            var board = Board(profile, t, rng, bank);
            if (board.equationCount < Amount(profile.equations, t, rng) - slack)
                continue;
            int wanted = Math.Min(Amount(profile.blanks, t, rng), profile.maxTiles);
            var blanks = Blanks(board, wanted, rng);
            if (blanks.Count < Math.Max(1, wanted - slack))
                continue;
            var tray = blanks.Select(cell => board[cell]).ToList();
            AddDecoys(board, blanks, tray, Math.Min(Amount(profile.decoys, t, rng), profile.maxTiles - tray.Count), rng);
            rng.Shuffle(tray);
            var rows = board.Rows(blanks);
            var level = Parse(rows, tray);
            var result = Solver.Count(level);
            if (result.solutions != 1 || !result.complete)
                throw new InvalidOperationException("a generated level lost its unique solution");
            var grade = Grader.Grade(level).grade;
            return (new GeneratedLevel(rows, tray, grade, Difficulty.Of(level, grade)), level);
        }
        throw new InvalidOperationException($"no {profile.mode} level after {Attempts} attempts at t = {t:0.00}");
    }

    // A ramp's value with its fraction taken as a chance, so the list grows smoothly instead of in steps.
    private static int Amount(Ramp ramp, double t, ContentRng rng)
    {
        double value = ramp.At(t);
        int whole = (int)Math.Floor(value);
        return whole + (rng.Chance(value - whole) ? 1 : 0);
    }

    private static Crossword Board(Profile profile, double t, ContentRng rng, EquationBank bank)
    {
        bool isLong = bank.longEquations.Count > 0 && rng.Chance(profile.longShare.At(t));
        var first = rng.Pick(isLong ? bank.longEquations : bank.shortEquations);
        var board = new Crossword(first, down: rng.Chance(0.3));
        int target = Amount(profile.equations, t, rng);
        for (int i = 0; i < GrowthTries && board.equationCount < target; i++)
            board.TryGrow(bank, profile, t, rng, profile.maxSide);
        return board;
    }

    private static HashSet<(int row, int column)> Blanks(Crossword board, int wanted, ContentRng rng)
    {
        var blanks = new HashSet<(int row, int column)>();
        var order = board.NumberCells();
        rng.Shuffle(order);
        // Gaps with numbers not yet in the tray first: two equal tiles leave nothing to choose between.
        foreach (var cell in order.Where(cell => order.Count(other => board[other] == board[cell]) == 1).Concat(order))
        {
            if (blanks.Count == wanted)
                break;
            if (!blanks.Add(cell))
                continue;
            if (!IsUnique(board, blanks, blanks.Select(b => board[b]).ToList()))
                blanks.Remove(cell);
        }
        return blanks;
    }

    // Spare tiles look like the answers (one to three away, or another number of the board).
    private static void AddDecoys(Crossword board, HashSet<(int row, int column)> blanks, List<string> tray, int count, ContentRng rng)
    {
        var numbers = board.NumberCells().Select(cell => board[cell]).ToList();
        for (int i = 0; i < count; i++)
        {
            for (int tries = 0; tries < 4; tries++)
            {
                string decoy = rng.Chance(0.5)
                    ? rng.Pick(numbers)
                    : Math.Max(1, int.Parse(rng.Pick(tray)) + rng.Range(-3, 4)).ToString();
                tray.Add(decoy);
                if (IsUnique(board, blanks, tray))
                    break;
                tray.RemoveAt(tray.Count - 1);
            }
        }
    }

    private static bool IsUnique(Crossword board, IReadOnlySet<(int row, int column)> blanks, List<string> tray) =>
        Solver.Count(Parse(board.Rows(blanks), tray), 2) is { solutions: 1, complete: true };

    private static LevelData Parse(List<string[]> rows, List<string> tray) =>
        LevelFile.Parse(LevelText.Json("candidate", rows, tray, LevelText.TrayCells(tray.Count)), "candidate");
}
