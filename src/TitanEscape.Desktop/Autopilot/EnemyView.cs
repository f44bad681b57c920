using System.Numerics;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>A standing enemy as a player sees it: where he is, how far, and what is left of his bar (0 … 1).</summary>
public sealed record EnemyView(string Name, Vector3 Position, float Distance, float Health);
