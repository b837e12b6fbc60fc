using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel level, string text);

/// <summary>Information, warning and error lines of the running host (console, log file, capture).</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    static void Write(LogLevel level, string text)
    {
        if (GameHost.TryCurrent is { } host) host.Logger.Write(level, text);
        else Console.Error.WriteLine($"{level}: {text}");
    }
}
