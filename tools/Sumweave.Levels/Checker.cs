/*
 * Maps the first argument to a command and every outcome to an exit code. Each command does its
 * own work, writes to the writers handed in here and returns its code, which Run passes on
 * unchanged. Arguments that match no command end in Fail, the one place that prints the usage
 * text. Taking the writers from outside lets a caller such as a test run the tool without a
 * console.
 */
using Sumweave.Engine.Platform;

namespace Sumweave.Levels;

/// <summary>
/// The level tool's command line: "check" proves levels, "explain" shows how a person solves one, "code"
/// prints a level's code and "generate" rewrites the shipped levels from a seed. Exit codes: 0 all good (and for --version and --help),
/// 1 something failed, 2 usage error.
/// </summary>
public sealed class Checker(TextWriter output, TextWriter error)
{
    /// <summary>
    /// The closing quotes set the indent that is stripped from each line. The text is fixed, so its
    /// "three times" has to be kept in step with EquationRepeats.MostTimes by hand.
    /// </summary>
    private const string Usage = """
        usage: Sumweave.Levels check [FILES]
               Sumweave.Levels explain FILE
               Sumweave.Levels code FILE
               Sumweave.Levels generate --seed N [--out FOLDER]
               Sumweave.Levels --version | --help
          check           check the default catalogue and every level it lists: exactly one solution
                          each, no level twice (turned or mirrored too), no equation more than three
                          times in a mode; prints each level's grade and each mode's grade mix
          check FILES...  check the given level files
          explain FILE    the level's grade and the steps a person takes to solve it
          code FILE       the level's code, a short text that holds the whole level
                          (the game plays one with --code CODE)
          generate        write every mode's levels, catalogue.json and the tutorial from seed N into
                          FOLDER, made if missing (default: content/levels of the repository around
                          the current folder)
        """;

    /// <summary>Runs the command line; returns the exit code.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        // An empty command line becomes null and gets its own message instead of an unknown
        // command with nothing in the quotes.
        switch (args.Count > 0 ? args[0] : null)
        {
            // The count guards send surplus arguments to the default branch: "--help check" is a
            // usage error, not help.
            case "--help" or "-h" when args.Count == 1:
                output.WriteLine(Usage);
                return 0;
            case "--version" or "-V" when args.Count == 1:
                output.WriteLine($"Sumweave.Levels {BuildVersion.Of(typeof(Checker).Assembly)}");
                return 0;
            // No guard on the count: whatever follows is taken as files, and nothing at all means
            // the default catalogue.
            case "check":
                return new CheckCommand(output).Run(args.Skip(1).ToList());
            case "explain" when args.Count == 2:
                return ExplainCommand.Run(args[1], output, error);
            case "code" when args.Count == 2:
                return CodeCommand.Run(args[1], output, error);
            case "generate":
                // Null means the arguments did not parse, and only then is the usage shown. A 2
                // from the command itself, when it finds no folder to write to, passes through
                // with just its own message.
                return GenerateCommand.Run(args.Skip(1).ToList(), output, error) ?? Fail("generate needs --seed N (a whole number from 0) and --out FOLDER after --out");
            case null:
                return Fail("no command given");
            default:
                return Fail($"unknown command or wrong arguments: \"{string.Join(" ", args)}\"");
        }
    }

    /// <summary>
    /// Returns the code so that a branch can report and leave in one expression; everything goes to
    /// the error writer, which keeps normal output free of it.
    /// </summary>
    private int Fail(string message)
    {
        error.WriteLine(message);
        error.WriteLine(Usage);
        return 2;
    }
}
