namespace TitanEscape.Scenes;

/// <summary>One scene of the game: its build index, name and the other names that lead to it.</summary>
public sealed record GameSceneInfo(int Index, string Name, params string[] Aliases);
