namespace TitanEscape.Hazards;

/// <summary>Which way a blast throws what it reaches (<see cref="MyExplosion.forceDirection"/>).</summary>
public enum forceDirections
{
    Forward = 0,
    Up = 1,
    Forward_Up = 2,
}
