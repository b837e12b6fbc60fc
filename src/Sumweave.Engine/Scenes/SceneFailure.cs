namespace Sumweave.Engine.Scenes;

/// <summary>A scene whose build threw: its name, the error, and the log file the error went to (null when the log has no file).</summary>
public sealed record SceneFailure(string sceneName, Exception error, string? logFile);
