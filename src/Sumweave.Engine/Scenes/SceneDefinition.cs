namespace Sumweave.Engine.Scenes;

/// <summary>
/// An entry of the build list: a scene name and the function that creates its objects. Objects that
/// show nothing may come from <paramref name="buildAfterFirstFrame"/> instead: one part at the start of
/// each frame from the scene's second, in order, each built as the first part is, so that neither the
/// scene's first picture nor any one frame waits for all of them.
/// </summary>
public sealed record SceneDefinition(string name, Action build, params Action[] buildAfterFirstFrame);
