namespace TitanEscape.Engine.Physics;

/// <summary>
/// Degrees of freedom a dynamic <see cref="Rigidbody"/> may not use, about and along the world axes.
/// Characters lock rotation about X and Z so they stay upright and turn only about Y.
/// Kinematic bodies ignore these locks (they go where they are moved).
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
