using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>One solid block of the compound: a wall, a slab, a piece of furniture. Centre and size in metres.</summary>
public sealed record CompoundPiece(string Name, Vector3 Centre, Vector3 Size, CompoundMaterial Material)
{
    /// <summary>Has a collider (thin bars share one blocker instead).</summary>
    public bool Solid { get; init; } = true;

    /// <summary>Is drawn (a blocker between bars is not).</summary>
    public bool Visible { get; init; } = true;

    /// <summary>Blocks the guards' way (it stands on the floor and is taller than a step).</summary>
    public bool BlocksWalking => Solid && Centre.Y - Size.Y / 2f < 0.3f && Centre.Y + Size.Y / 2f > 0.35f;
}
