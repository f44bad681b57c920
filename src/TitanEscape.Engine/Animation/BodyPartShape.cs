namespace TitanEscape.Engine.Animation;

/// <summary>Shapes of rig body parts.</summary>
public enum BodyPartShape
{
    /// <summary>A box with bevelled edges; size is width × height × depth.</summary>
    Box,
    /// <summary>A capsule along the bone (Y); size X is the diameter, Y the full length.</summary>
    Capsule,
    /// <summary>A sphere; size X is the diameter.</summary>
    Sphere,
}
