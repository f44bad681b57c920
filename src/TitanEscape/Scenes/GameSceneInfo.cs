using TitanEscape.Engine.Scenes;

namespace TitanEscape.Scenes;

/// <summary>
/// One row of the game's scene table: its build index, name, builder and the other names that lead to it. A
/// row without a builder is planned: it holds its index and name, and loading it logs and stays put. Dev
/// rows are reached with --scene only, never from the menus.
/// </summary>
public sealed record GameSceneInfo(int Index, string Name, Action<Scene>? Build, params string[] Aliases)
{
    /// <summary>No builder yet: the row keeps its place in the table.</summary>
    public bool Planned => Build is null;

    /// <summary>A developer's scene (above the game's own indexes).</summary>
    public bool Dev { get; init; }
}
