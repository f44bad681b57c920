using System.Numerics;
using Jitter2.Collision.Shapes;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

/// <summary>
/// The simulation's record of one live collider: its Jitter shape, the body holding it and where the shape
/// sits in that body. The id stays the same while the collider lives, even when its shape is rebuilt or it
/// moves to another body, so contact and trigger pairs keyed by it do not flicker.
/// </summary>
internal sealed class ColliderEntry
{
    public ColliderEntry(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public Collider Collider { get; }

    /// <summary>Unique per live collider within one backend.</summary>
    public int Id { get; }

    /// <summary>False once the collider left the simulation (its pairs end at the next step).</summary>
    public bool Alive { get; set; } = true;

    public BodyEntry? Body { get; set; }

    public RigidBodyShape? Shape { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The primitive the shape was built from.</summary>
    public ColliderGeometry Geometry { get; set; }

    /// <summary>Centre of the primitive relative to the body's transform origin, in the body's axes (metres).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation of the collider's object relative to the body's transform.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The collider's transform version when its placement was last read.</summary>
    public int TransformVersion { get; set; } = int.MinValue;

    /// <summary>True when the collider sits on the body's own object (its placement never changes with animation).</summary>
    public bool OnBodyObject => Body is not null && ReferenceEquals(Collider.Transform, Body.Transform);

    public int Layer => Collider.GameObject.Layer;
}
