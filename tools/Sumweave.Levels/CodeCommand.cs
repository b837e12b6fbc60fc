using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Levels;

/// <summary>"code FILE": prints the level's code, which the game plays with --code.</summary>
internal static class CodeCommand
{
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        try
        {
            output.WriteLine(LevelCode.Of(LevelFile.Load(path)));
            return 0;
        }
        catch (LevelFormatException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }
}
