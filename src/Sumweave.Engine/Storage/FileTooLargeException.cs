namespace Sumweave.Engine.Storage;

/// <summary>A file holds more than the reader's limit for its kind (<see cref="PrivateFiles.ReadAll"/>).</summary>
public sealed class FileTooLargeException(string path, long maxBytes)
    : IOException($"{path} is larger than {Size(maxBytes)}")
{
    static string Size(long bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";
}
