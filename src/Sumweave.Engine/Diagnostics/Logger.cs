using System.Text;
using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Diagnostics;

/// <summary>
/// Where log lines go: into <see cref="Lines"/>, at least the latest <see cref="KeptLines"/> (tests read them), to a log
/// file, and to the console: warnings and errors to stderr, information lines to stdout only when verbose (the
/// console of a player's launch carries what a command asks for, not the game's chatter). A log file that cannot
/// be written (a full or read-only disk) drops the lines it cannot take and says so once on stderr.
/// </summary>
public sealed class Logger : IDisposable
{
    /// <summary>How many of the latest lines <see cref="Lines"/> keeps at least; it never holds twice as many.</summary>
    public const int KeptLines = 2000;

    readonly List<LogLine> lines = new();
    readonly bool toConsole;
    readonly bool verbose;
    readonly Func<DateTime> now;
    FileStream? file;
    bool dropping;

    public Logger(bool toConsole, string? filePath = null, Func<DateTime>? now = null, bool verbose = false)
    {
        this.toConsole = toConsole;
        this.verbose = verbose;
        this.now = now ?? (() => DateTime.MinValue);
        if (filePath == null) return;
        try
        {
            file = PrivateFiles.OpenAppend(filePath);
            FilePath = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: cannot open log file {filePath}: {e.Message}");
        }
    }

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>The full path of the log file, or null when lines go to no file.</summary>
    public string? FilePath { get; }

    public bool Contains(string text) => lines.Any(l => l.text == text);

    public void Write(LogLevel level, string text)
    {
        // Dropping the older half at once keeps the cost of a line constant.
        if (lines.Count == 2 * KeptLines) lines.RemoveRange(0, KeptLines);
        lines.Add(new LogLine(level, text));
        var line = level == LogLevel.Info ? text : $"{level}: {text}";
        if (toConsole && level != LogLevel.Info) Console.Error.WriteLine(line);
        else if (toConsole && verbose) Console.Out.WriteLine(line);
        ToFile($"{now():yyyy-MM-dd HH:mm:ss} {line}\n");
    }

    // Unbuffered, so a line that fails is gone rather than held to fail again; the next line tries afresh.
    void ToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.Write(Encoding.UTF8.GetBytes(line));
            dropping = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (dropping) return;
            dropping = true;
            Console.Error.WriteLine($"Warning: the log file {FilePath} cannot be written ({e.Message}); lines are dropped until it can");
        }
    }

    public void Dispose() => file?.Dispose();
}
