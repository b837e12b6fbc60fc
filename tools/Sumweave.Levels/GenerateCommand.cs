using Sumweave.Levels.Generating;

namespace Sumweave.Levels;

/// <summary>"generate --seed N [--out FOLDER]": writes the whole catalogue from a seed into a folder, made when missing.</summary>
internal static class GenerateCommand
{
    /// <summary>The exit code, or null when the arguments are wrong.</summary>
    public static int? Run(List<string> args, TextWriter output, TextWriter error)
    {
        var seedAt = args.IndexOf("--seed");
        var outAt = args.IndexOf("--out");
        bool known = args.Count == (outAt >= 0 ? 4 : 2);
        if (!known || seedAt < 0 || seedAt + 1 >= args.Count || !ulong.TryParse(args[seedAt + 1], out var seed) || (outAt >= 0 && outAt + 1 >= args.Count))
            return null;
        var folder = outAt >= 0 ? args[outAt + 1] : SourceFolder();
        if (folder == null)
        {
            error.WriteLine("no content/levels/catalogue.json found here or above; give --out FOLDER");
            return 2;
        }
        try
        {
            Generate.Write(folder, seed, output);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the levels into {folder}: {e.Message}");
            return 1;
        }
    }

    // The repository's content/levels, found from the current folder upwards.
    private static string? SourceFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "levels");
            if (File.Exists(Path.Combine(candidate, "catalogue.json")) && File.Exists(Path.Combine(dir.FullName, "Sumweave.slnx")))
                return candidate;
        }
        return null;
    }
}
