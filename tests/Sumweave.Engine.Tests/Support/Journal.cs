using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Tests.Support;

/// <summary>Reads back what recorders and probes wrote to the host's log.</summary>
public static class Journal
{
    /// <summary>Every information line from line <paramref name="since"/> on, in order.</summary>
    public static List<string> Lines(this GameHost host, int since = 0) =>
        host.Logger.Lines.Skip(since).Where(l => l.level == LogLevel.Info).Select(l => l.text).ToList();

    /// <summary>The steps one object recorded, without its name: ["Awake", "OnEnable", ...].</summary>
    public static List<string> Steps(this GameHost host, string objectName, int since = 0) =>
        host.Lines(since).Where(l => l.StartsWith(objectName + ".")).Select(l => l[(objectName.Length + 1)..]).ToList();

    /// <summary>The current end of the log, to read only what comes after it.</summary>
    public static int Mark(this GameHost host) => host.Logger.Lines.Count;

    public static List<string> Errors(this GameHost host) =>
        host.Logger.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList();
}
