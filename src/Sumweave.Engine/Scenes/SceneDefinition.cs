namespace Sumweave.Engine.Scenes;

/// <summary>An entry of the build list: a scene name and the function that creates its objects.</summary>
public sealed record SceneDefinition(string name, Action build);
