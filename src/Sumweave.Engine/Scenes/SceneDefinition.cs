namespace Sumweave.Engine.Scenes;

/// <summary>
/// An entry of the build list: a scene name and the function that creates its objects. Objects that
/// show nothing may come from <paramref name="buildAfterFirstFrame"/> instead, built the same way at the
/// start of the scene's second frame, so that the scene's first picture does not wait for them.
/// </summary>
public sealed record SceneDefinition(string name, Action build, Action? buildAfterFirstFrame = null);
