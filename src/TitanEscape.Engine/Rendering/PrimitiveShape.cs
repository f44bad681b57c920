namespace TitanEscape.Engine.Rendering;

/// <summary>The shapes <see cref="MeshFactory"/> makes; <see cref="MeshFactory.Shared"/> returns one of each.</summary>
public enum PrimitiveShape
{
    /// <summary>1 × 1 × 1 box with bevelled edges.</summary>
    Box,
    /// <summary>Sphere of radius 0.5.</summary>
    Sphere,
    /// <summary>Capsule along Y, radius 0.5, height 2.</summary>
    Capsule,
    /// <summary>Cylinder along Y, radius 0.5, height 2.</summary>
    Cylinder,
    /// <summary>Cone along Y (apex up), radius 0.5, height 1.</summary>
    Cone,
    /// <summary>10 × 10 plane in XZ facing +Y.</summary>
    Plane,
    /// <summary>1 × 1 quad in XY facing -Z (towards a camera that looks along +Z).</summary>
    Quad,
}
