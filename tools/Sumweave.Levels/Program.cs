/*
 * Runs the checker on the command-line arguments and returns its result as the exit code.
 */
using Sumweave.Levels;

return new Checker(Console.Out, Console.Error).Run(args);
