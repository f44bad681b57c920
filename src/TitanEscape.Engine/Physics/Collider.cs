using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>Base of the collision shapes. The physics module fills in the shapes and their behaviour.</summary>
public abstract class Collider : Component
{
    /// <summary>Trigger volumes report overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }
}
