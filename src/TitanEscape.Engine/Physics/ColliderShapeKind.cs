namespace TitanEscape.Engine.Physics;

/// <summary>The primitive a collider describes.</summary>
public enum ColliderShapeKind
{
    Box,
    Sphere,
    Capsule,
}
