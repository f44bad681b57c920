using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// Base of the collision shapes (<see cref="BoxCollider"/>, <see cref="SphereCollider"/>, <see cref="CapsuleCollider"/>).
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or above it: colliders on child
/// objects of a body make one compound body with it. A collider with no body above it is static: it does
/// not move by itself but may be moved through its transform.
/// <para>Trigger colliders never push anything; they report overlaps through OnTriggerEnter/Stay/Exit
/// (once per collider pair, when at least one side has a rigid body) and are invisible to ray casts
/// unless a query asks for them.</para>
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;

    /// <summary>The backend's record of this collider (reset on copies).</summary>
    internal object? BackendShape;

    /// <summary>A disabled collider takes no part in physics (its overlaps end as if it were destroyed).</summary>
    public bool Enabled
    {
        get => _enabled;
        set { if (_enabled != value) { _enabled = value; NotifyChanged(); } }
    }

    /// <summary>Trigger volumes report overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; NotifyChanged(); } }
    }

    /// <summary>True while the collider takes part in physics: enabled, alive and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject is { ActiveInHierarchy: true };

    /// <summary>The nearest rigid body on this object or one of its parents, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = GameObject?.Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Rigidbody>() is { } rb) return rb;
            return null;
        }
    }

    /// <summary>The world-axis box around the collider at its transform's current pose.</summary>
    public Bounds Bounds
    {
        get
        {
            var t = Transform;
            var g = Geometry;
            var rotation = t.Rotation;
            return new Bounds(t.Position + Vector3.Transform(g.Center, rotation), g.RotatedHalfExtents(rotation) * 2f);
        }
    }

    /// <summary>The primitive with the object's current scale applied (see <see cref="ColliderGeometry"/>).</summary>
    public ColliderGeometry Geometry => ComputeGeometry(GameObject is null ? Vector3.One : Transform.LossyScale);

    /// <summary>Subclasses describe their primitive at the given lossy scale.</summary>
    internal abstract ColliderGeometry ComputeGeometry(Vector3 scale);

    /// <summary>Tells the installed physics backend that this collider needs another look.</summary>
    protected void NotifyChanged()
    {
        if (GameObject is not null) PhysicsWorld.BackendOrNull?.ColliderChanged(this);
    }

    internal override void OnActivityChanged(bool activeAndEnabled) => NotifyChanged();

    internal override void OnCloned() => BackendShape = null;

    /// <summary>Sizes are magnitudes; a zero size becomes a sliver so a flat box can still be a floor.</summary>
    internal static float Extent(float value) => float.IsFinite(value) ? Math.Max(MathF.Abs(value), 1e-4f) : 1e-4f;

    internal static Vector3 Finite(Vector3 v) => new(
        float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f, float.IsFinite(v.Z) ? v.Z : 0f);
}
