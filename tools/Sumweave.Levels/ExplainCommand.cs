using Sumweave.Levels.Grading;

namespace Sumweave.Levels;

/// <summary>"explain FILE": the level's grade and its solving path, one numbered step a line.</summary>
internal static class ExplainCommand
{
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        var level = LevelFiles.Load(path, out var faults);
        if (level == null)
        {
            error.WriteLine(faults);
            return 1;
        }
        var result = Grader.Grade(level);
        output.WriteLine($"{level.name}: grade {(int)result.grade}, {TechniqueNames.Of(result.grade)}");
        for (int i = 0; i < result.steps.Count; i++)
            output.WriteLine($"{i + 1,3}. {result.steps[i].text}");
        return 0;
    }
}
