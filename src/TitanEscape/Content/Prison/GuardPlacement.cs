using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>A guard of a mission's group: where he stands, and the waypoints of his patrol (none: he waits).</summary>
public sealed record GuardPlacement(Vector3 At, IReadOnlyList<Vector3>? Patrol = null);
