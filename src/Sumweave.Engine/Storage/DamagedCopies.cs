using System.Globalization;

namespace Sumweave.Engine.Storage;

/// <summary>
/// The copies of a preference file that could not be used: <c>&lt;path&gt;.damaged-yyyyMMdd-HHmmss</c>, with
/// "-2", "-3"... when several are set aside within one second. Only the newest few are kept.
/// </summary>
internal static class DamagedCopies
{
    private const string Infix = ".damaged-";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>
    /// A name for a new copy that sorts after every copy already there, even when older ones of the same second
    /// were pruned: a reused counter would make the newest copy look the oldest.
    /// </summary>
    public static string NewName(string path, DateTime now)
    {
        var stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var stem = path + Infix + stamp;
        var highest = Copies(path).Where(copy => copy.order.stamp == stamp).Select(copy => copy.order.counter).DefaultIfEmpty(0).Max();
        for (var counter = highest + 1; ; counter++)
        {
            var target = counter == 1 ? stem : $"{stem}-{counter}";
            if (!File.Exists(target) && !Directory.Exists(target))
            {
                return target;
            }
        }
    }

    /// <summary>
    /// Removes all but the <paramref name="keep"/> newest copies, newest by the time in their names. Folders
    /// that were set aside are left alone: what a folder holds is the player's. Best effort.
    /// </summary>
    public static void Prune(string path, int keep)
    {
        var copies = Copies(path)
            .Where(copy => !Directory.Exists(copy.entry))
            .OrderByDescending(copy => copy.order.stamp, StringComparer.Ordinal)
            .ThenByDescending(copy => copy.order.counter);
        foreach (var (entry, _) in copies.Skip(keep))
        {
            FileFaults.TryDelete(entry);
        }
    }

    private static IEnumerable<(string entry, (string stamp, int counter) order)> Copies(string path)
    {
        string[] entries;
        try
        {
            entries = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + Infix + "*");
        }
        catch (Exception ex) when (FileFaults.IsIoFailure(ex))
        {
            return [];
        }
        return entries
            .Select(entry => (entry, order: Order(entry[(path.Length + Infix.Length)..])))
            .Where(copy => copy.order != null)
            .Select(copy => (copy.entry, copy.order!.Value))
            .ToList();
    }

    // "20240506-070809" or "20240506-070809-3"; null for names this store never writes.
    private static (string stamp, int counter)? Order(string suffix)
    {
        if (suffix.Length < StampFormat.Length
            || !DateTime.TryParseExact(suffix[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return null;
        }
        var rest = suffix[StampFormat.Length..];
        if (rest.Length == 0)
        {
            return (suffix, 1);
        }
        return rest[0] == '-' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var counter)
            ? (suffix[..StampFormat.Length], counter)
            : null;
    }
}
