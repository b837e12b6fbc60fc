namespace Sumweave.Levels.Generating;

/// <summary>
/// The "generate" command: writes every mode's level files, the tutorial and catalogue.json from a seed.
/// The same seed gives the same bytes. Files of a mode beyond its new count are removed.
/// </summary>
public static class Generate
{
    /// <summary>The level files of every mode for <paramref name="seed"/>: (path relative to the catalogue, text).</summary>
    public static IEnumerable<(string path, string text)> Files(ulong seed, int? count = null)
    {
        var seen = new HashSet<string>();
        foreach (var profile in DifficultyTable.All)
        {
            var levels = LevelGenerator.Mode(profile, seed, count ?? profile.count, seen);
            for (int i = 0; i < levels.Count; i++)
            {
                var level = levels[i];
                yield return (LevelGenerator.PathOf(profile, i),
                    LevelText.Json(LevelGenerator.Name(profile, i), level.rows, level.tray, LevelText.TrayCells(level.tray.Count)));
            }
        }
    }

    public static void Write(string folder, ulong seed, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (path, text) in Files(seed))
        {
            var full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            written.Add(path);
        }
        foreach (var profile in DifficultyTable.All)
        {
            var keep = written.Where(path => path.StartsWith(profile.folder + "/", StringComparison.Ordinal)).ToHashSet();
            foreach (var stale in Directory.EnumerateFiles(Path.Combine(folder, profile.folder), "*.json"))
                if (!keep.Contains($"{profile.folder}/{Path.GetFileName(stale)}"))
                    File.Delete(stale);
            output.WriteLine($"{profile.mode}: {keep.Count} levels in {profile.folder}/");
        }
        File.WriteAllText(Path.Combine(folder, TutorialText.Path), TutorialText.Json);
        File.WriteAllText(Path.Combine(folder, "catalogue.json"), Catalogue());
    }

    /// <summary>The text of catalogue.json: every mode's files, as many as its profile asks for.</summary>
    public static string Catalogue() => CatalogueText.Json(TutorialText.Path, DifficultyTable.All
        .Select(profile => (profile.folder, (IReadOnlyList<string>)Enumerable.Range(0, profile.count).Select(i => LevelGenerator.PathOf(profile, i)).ToList()))
        .ToList());
}
