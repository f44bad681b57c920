namespace TitanEscape.Engine.Scenes;

/// <summary>
/// One row of the build table: index, name, other names that resolve to it, and the builder that creates
/// the scene's objects (the engine sets the new scene as the target of new objects while it runs).
/// </summary>
public sealed record SceneEntry(int Index, string Name, IReadOnlyList<string> Aliases, Action<Scene> Build);
