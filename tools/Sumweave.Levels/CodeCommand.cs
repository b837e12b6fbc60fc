using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>"code FILE": prints the level's code, which the game plays with --code.</summary>
internal static class CodeCommand
{
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        var level = LevelFiles.Load(path, out var faults);
        if (level == null)
        {
            error.WriteLine(faults);
            return 1;
        }
        output.WriteLine(LevelCode.Of(level));
        return 0;
    }
}
