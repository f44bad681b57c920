namespace TitanEscape.Engine.Navigation;

/// <summary>
/// How a <see cref="NavMesh"/> is rasterised. Lengths are metres. The defaults suit a human-sized agent
/// and keep a 200 × 200 m level at 640,000 cells.
/// </summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>Side of one grid cell (0.25 m). Smaller cells follow walls more closely and cost memory.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Agent radius the walkable area is eroded by (0.4 m): agent centres keep this far from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Clearance an agent needs above the floor (1.8 m); obstacles that start higher do not block.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Largest height step between neighbouring cells an agent walks over (0.35 m).</summary>
    public float MaxClimb { get; init; } = 0.35f;

    /// <summary>Longest side, in cells, of one search region (32). Larger regions make queries cheaper and corridors coarser.</summary>
    public int MaxRegionCells { get; init; } = 32;

    /// <summary>How far (1.5 m) a query end off the walkable area is moved onto it before the search.</summary>
    public float SnapDistance { get; init; } = 1.5f;

    internal void Validate()
    {
        if (!(CellSize is > 0.01f and <= 10f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "Cell size must lie in 0.01 … 10 m.");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "Agent radius must not be negative.");
        if (!(AgentHeight > 0f)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "Agent height must be positive.");
        if (!(MaxClimb >= 0f)) throw new ArgumentOutOfRangeException(nameof(MaxClimb), MaxClimb, "Max climb must not be negative.");
        if (MaxRegionCells < 1) throw new ArgumentOutOfRangeException(nameof(MaxRegionCells), MaxRegionCells, "Regions need at least one cell.");
        if (!(SnapDistance >= 0f)) throw new ArgumentOutOfRangeException(nameof(SnapDistance), SnapDistance, "Snap distance must not be negative.");
    }
}
