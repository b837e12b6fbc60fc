using Sumweave.Game.Puzzle.Levels;
using Sumweave.Levels.Grading;

namespace Sumweave.Levels.Tests;

public sealed class GraderTests
{
    // The smallest level each technique is the hardest step of, and words its first use must carry.
    public static TheoryData<string[], string[], Technique, string> Cases => new()
    {
        { ["3 x ?4 = 12"], ["5", "4"], Technique.OneGap, "Row 1 (3 x ? = 12) has one gap: row 1, column 3 takes 4." },
        // Neither gap has one equation to itself, but only 4 and 7 make 3 + ? = ? hold.
        { ["3 + ?4 = ?7"], ["4", "7"], Technique.Candidates, "row 1, column 3 can only be 4; row 1, column 5 can only be 7" },
        // Each equation alone lets 1 and 14 go either way; the shared gap settles them.
        { [".   . 15  . .", ".   . -   . .", ".   . ?14 . .", ".   . =   . .", "?14 + ?1  = 15"], ["14", "1", "14"],
          Technique.Crossings, "Row 5 (? + ? = 15) and column 3 (15 - ? = ?) cross; taken together:" },
        // Three gaps in one equation: only the sizes of 2, 1 and 1 decide which is the difference.
        { ["?2 - ?1 = ?1"], ["2", "1", "1"], Technique.Arguments, "Row 1 (? - ? = ?), with the tiles left: row 1, column 1 can only be 2" },
        { ["8   . 34  . .  . .", "+   . -   . .  . .", "?26 . ?19 + ?8 = ?27", "=   . =   . .  . .", "?34 - ?15 = 19 . ."],
          ["27", "19", "15", "15", "26", "34", "8"], Technique.WhatIf, "What if row 3, column 1 took 19? 2 steps on, row 3 (? + ? = ?) cannot hold with the tiles left" },
        // Either way round holds, so no sound step can choose: the smallest board nothing settles.
        { ["?7 + ?4 = 11"], ["7", "4"], Technique.Deeper, "No single step settles the rest: it takes a search deeper than one what if. It ends: row 1, column 1 takes 7; row 1, column 3 takes 4." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void GradesALevelByTheHardestTechniqueItNeedsAndNamesTheStep(string[] rows, string[] tray, Technique grade, string step)
    {
        var result = Grader.Grade(Levels.Parse(rows, tray));

        Assert.Equal(grade, result.grade);
        Assert.Equal(Levels.Parse(rows, tray).AnswerCells.Select(cell => cell.text), result.answers);
        Assert.Contains(result.steps, s => s.technique == grade && s.text.Contains(step, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryShippedLevelIsSolvedByTheTechniquesToItsOwnAnswers()
    {
        // Each step must be sound: a wrong elimination would end on other answers or fall to a search.
        var catalogue = LevelCatalogue.Load(LevelCatalogue.DefaultPath);
        foreach (var level in new[] { catalogue.easy, catalogue.medium, catalogue.hard, catalogue.expert, catalogue.daily }.SelectMany(mode => mode))
        {
            var result = Grader.Grade(level);

            Assert.True(result.grade < Technique.Deeper, $"{level.source} needs a search");
            Assert.Equal(level.AnswerCells.Select(cell => cell.text), result.answers);
        }
    }

    [Fact]
    public void LevelTheTechniquesCannotFinishIsGradedAsADeeperSearch()
    {
        // Sixty-four different tiles for five gaps: too many fillings to reason about.
        var tray = Enumerable.Range(1, 64).Select(n => n.ToString()).ToArray();
        var result = Grader.Grade(Levels.Parse(["?1 + ?2 + ?3 + ?4 + ?5 = 15"], tray));

        Assert.Equal(Technique.Deeper, result.grade);
    }
}
