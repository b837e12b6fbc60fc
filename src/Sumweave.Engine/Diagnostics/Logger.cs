namespace Sumweave.Engine.Diagnostics;

/// <summary>
/// Where log lines go: always into <see cref="Lines"/> (tests read it), and optionally to the console
/// and to a log file.
/// </summary>
public sealed class Logger : IDisposable
{
    readonly List<LogLine> lines = new();
    readonly bool toConsole;
    readonly StreamWriter? file;

    readonly Func<DateTime> now;

    public Logger(bool toConsole, string? filePath = null, Func<DateTime>? now = null)
    {
        this.toConsole = toConsole;
        this.now = now ?? (() => DateTime.MinValue);
        if (filePath == null) return;
        try
        {
            // The log is the player's own, like the preference file beside it.
            file = new StreamWriter(filePath, Storage.DataFolder.PrivateFileOptions(FileMode.Append, FileShare.Read)) { AutoFlush = true };
            FilePath = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: cannot open log file {filePath}: {e.Message}");
        }
    }

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>The full path of the log file, or null when lines go to no file.</summary>
    public string? FilePath { get; }

    public bool Contains(string text) => lines.Any(l => l.text == text);

    public void Write(LogLevel level, string text)
    {
        lines.Add(new LogLine(level, text));
        var line = level == LogLevel.Info ? text : $"{level}: {text}";
        if (toConsole) (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        file?.WriteLine($"{now():yyyy-MM-dd HH:mm:ss} {line}");
    }

    public void Dispose() => file?.Dispose();
}
