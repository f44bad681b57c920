/*
 * Keeps Jitter's bodies and shapes in step with the engine's rigid bodies and colliders.
 * UpdateBody and UpdateCollider create, refresh or drop the backend entry of one component,
 * depending on whether it is live. A collider's shape goes onto the nearest rigid body on or above
 * it, found by ResolveBody, or onto a static holder of its own. Shapes are offset from the body's
 * centre of mass, so a change of colliders or settings marks the mass dirty and ApplyMass later
 * recentres the body and rebuilds its shapes. The contact search relies on the _triggers list and
 * the _byShapeId map that are maintained here.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

// Creating, rebuilding and removing Jitter bodies and shapes as components come, change and go.
public sealed partial class JitterPhysics
{
    /// <summary>
    /// A capsule is built along Y; -90° about Z takes (0, 1, 0) to (1, 0, 0), which lays it along
    /// X.
    /// </summary>
    private static readonly Quaternion CapsuleAlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    /// <summary>
    /// +90° about X takes (0, 1, 0) to (0, 0, 1), which lays the capsule along Z.
    /// </summary>
    private static readonly Quaternion CapsuleAlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    /// <summary>
    /// Set by the first fallback in ApplyMass, so the warning is logged once for this instance,
    /// however many bodies are too thin.
    /// </summary>
    private bool _inertiaWarned;

    // ---- rigid bodies ------------------------------------------------------------------------

    private void UpdateBody(Rigidbody rb)
    {
        // A dead entry counts as none, so a component whose body was removed gets a fresh one
        // below instead of writing to a body that has left the world.
        var entry = rb.BackendBody as BodyEntry;
        if (entry is { Alive: false }) entry = null;
        bool live = !rb.IsDestroyed && rb.GameObject.ActiveInHierarchy;
        if (!live)
        {
            if (entry is not null) RemoveBody(entry);
            return;
        }
        if (entry is null)
        {
            entry = CreateBody(rb);
            // colliders below may have belonged to a body further up, or been static
            foreach (var col in rb.GetComponentsInChildren<Collider>()) MarkDirty(col);
        }
        // CreateBody has already stored the version, so for a new entry this is a no-op; it
        // catches an existing body whose settings changed since they were last applied.
        if (entry.SettingsVersion != rb.SettingsVersion) ApplySettings(entry);
    }

    /// <summary>
    /// The body starts with its origin at the transform. ApplyMass later shifts it to the centre of
    /// mass, once colliders have been placed.
    /// </summary>
    private BodyEntry CreateBody(Rigidbody rb)
    {
        var body = _world.CreateRigidBody();
        // ListIndex is read before the Add below, so it is the slot the entry is about to take;
        // RemoveFromList depends on it.
        var entry = new BodyEntry(rb, rb.Transform, body) { ListIndex = _bodies.Count };
        body.Tag = entry;
        rb.BackendBody = entry;
        _bodies.Add(entry);
        var t = rb.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        entry.TransformVersion = t.Version;
        // Must come before the velocities: it sets IsDynamic, and when it changes the motion type
        // it zeroes both velocities.
        ApplySettings(entry);
        if (entry.IsDynamic)
        {
            body.Velocity = rb.StoredVelocity.ToJ();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        }
        MarkMassDirty(entry);
        return entry;
    }

    /// <summary>
    /// Takes the body out of the world but keeps its collider entries alive: they lose their shape
    /// and body here and are marked dirty, so that UpdateCollider can place them again.
    /// </summary>
    private void RemoveBody(BodyEntry entry)
    {
        // Cleared first, so that ResolveBody no longer accepts this entry as a home for a
        // collider.
        entry.Alive = false;
        foreach (var col in entry.Colliders)
        {
            DetachShape(col);
            col.Body = null;
            MarkDirty(col.Collider); // it may live on as a static collider or on a body further up
        }
        entry.Colliders.Clear();
        _world.Remove(entry.Body);
        RemoveFromList(_bodies, entry);
        // The component may already point to a newer entry, which must not be wiped.
        if (entry.Rigidbody is { } rb && ReferenceEquals(rb.BackendBody, entry)) rb.BackendBody = null;
    }

    /// <summary>
    /// Copies the component's settings to the Jitter body. It needs a rigid body, so it must not be
    /// called for a static holder.
    /// </summary>
    private void ApplySettings(BodyEntry entry)
    {
        var rb = entry.Rigidbody!;
        var body = entry.Body;
        bool kinematic = rb.IsKinematic;
        var motion = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            // a body handed over to physics starts from rest and must not stay asleep
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(true);
            entry.KinematicMoving = false;
        }
        // Set before the mass is recomputed and read by the contact code, which ignores pairs
        // without a dynamic side.
        entry.IsKinematic = kinematic;
        entry.IsDynamic = !kinematic;
        body.AffectedByGravity = rb.UseGravity;
        body.Damping = (DragToDamping(rb.Drag), DragToDamping(rb.AngularDrag));
        // Freeze constraints apply to dynamic bodies; a kinematic one keeps every axis free, since
        // its motion is imposed and not solved.
        var allowed = kinematic ? MotionAxes.All : ToMotionAxes(rb.Constraints);
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
        entry.SettingsVersion = rb.SettingsVersion;
        MarkMassDirty(entry);
    }

    /// <summary>Drag per second becomes Jitter's per-step velocity loss: v ← v / (1 + drag·dt).</summary>
    private float DragToDamping(float drag)
    {
        // With drag 2 and a step of 0.02 s, k is 0.04 and the result 0.04 / 1.04 ≈ 0.0385, so
        // 0.9615 of the velocity is left, which is 1 / 1.04. For drag of zero or more the result
        // stays below 1, so drag alone cannot reverse the motion.
        float k = drag * _fixedDelta;
        return Math.Clamp(k / (1f + k), 0f, 1f);
    }

    /// <summary>
    /// Starts with every axis free and clears one flag per frozen axis: FreezePositionY alone
    /// leaves LinearX, LinearZ and the three angular axes.
    /// </summary>
    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// Mass properties of a compound body: the centre of mass is the volume-weighted centre of its solid
    /// colliders (triggers weigh nothing), the inertia theirs at uniform density scaled to the body's mass.
    /// </summary>
    private void ApplyMass(BodyEntry entry)
    {
        // Cleared before the work: the shapes rebuilt below go through BuildShape, which does not
        // set the flag again.
        entry.MassDirty = false;
        var rb = entry.Rigidbody!;
        float volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var col in entry.Colliders)
        {
            if (col.IsTrigger || col.Shape is null) continue;
            float v = col.Geometry.Volume;
            volume += v;
            weighted += col.LocalPosition * v;
        }
        // A collider of volume 1 at x = 0 and one of volume 3 at x = 2 give (0 + 6) / 4 = 1.5.
        // Without solid colliders the centre falls back to the transform's origin.
        var com = volume > 0f ? weighted / volume : Vector3.Zero;
        // The limit is on the squared distance, so a shift of up to a micrometre rebuilds nothing.
        if (Vector3.DistanceSquared(com, entry.CenterOfMass) > 1e-12f)
        {
            // Stored before the rebuild because BuildShape subtracts it from every offset. The
            // body's position then moves by the same amount, turned into world space, so the
            // shapes stay where they were in the world. Trigger shapes are rebuilt too, as they
            // hang on the same origin.
            entry.CenterOfMass = com;
            foreach (var col in entry.Colliders) BuildShape(col);
            var t = entry.Transform;
            entry.Body.Position = (t.Position + Vector3.Transform(com, t.Rotation)).ToJ();
        }

        float mass = rb.Mass;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var col in entry.Colliders)
        {
            if (col.IsTrigger || col.Shape is null) continue;
            // Read after the rebuild above, so each shape's inertia is already taken about the new
            // centre of mass.
            col.Shape.CalculateMassInertia(out var shapeInertia, out _, out _);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
        }
        // The sum is for density 1, where mass equals volume, so mass / volume scales it: 10 kg
        // over a volume of 4 gives a factor of 2.5. Without solid colliders the body turns like a
        // solid 1-m cube, whose inertia is m · (1² + 1²) / 12 = m / 6 about each axis.
        inertia = volume > 0f ? JSymmetricMatrix.Multiply(inertia, mass / volume) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f);
        try
        {
            // Jitter throws when the inertia cannot be inverted, as with nearly flat or line-like
            // colliders; the catch then uses the cube's inertia.
            entry.Body.SetMassInertia(inertia, mass);
        }
        catch (ArgumentException)
        {
            if (!_inertiaWarned) _engine.Log.Warning($"Rigid body '{rb.GameObject.Name}' has colliders too thin for an inertia; it turns like a 1-m cube.");
            _inertiaWarned = true;
            var cube = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f);
            entry.Body.SetMassInertia(cube, mass);
        }
    }

    // ---- colliders ---------------------------------------------------------------------------

    private void UpdateCollider(Collider c)
    {
        var entry = c.BackendShape as ColliderEntry;
        if (entry is { Alive: false }) entry = null;
        if (!c.IsActiveAndEnabled)
        {
            if (entry is not null) RemoveCollider(entry);
            return;
        }
        if (entry is null)
        {
            // The id identifies the collider in contact pair keys, so a collider that was removed
            // and comes back gets a new id and starts new pairs.
            entry = new ColliderEntry(c, _nextColliderId++);
            c.BackendShape = entry;
        }
        PlaceCollider(entry, ResolveBody(c));
    }

    /// <summary>The live body entry of the nearest rigid body on or above the collider, or null (static).</summary>
    private BodyEntry? ResolveBody(Collider c)
    {
        // Starts at the collider's own object and climbs, so a rigid body on the same object wins
        // over one further up.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is not { } rb) continue;
            if (rb.BackendBody is BodyEntry { Alive: true } e) return e;
            UpdateBody(rb); // added in the same batch: make it now
            // UpdateBody makes no entry for a rigid body that is destroyed or inactive; the
            // collider is then treated as static.
            return rb.BackendBody as BodyEntry is { Alive: true } made ? made : null;
        }
        return null;
    }

    /// <summary>Puts the collider's shape on <paramref name="target"/> (or a static holder of its own when null) and rebuilds it.</summary>
    private void PlaceCollider(ColliderEntry entry, BodyEntry? target)
    {
        // A static collider that stays static keeps its holder, so a mere refresh does not create
        // another Jitter body.
        var holder = target ?? (entry.Body is { IsStatic: true } own ? own : null);
        // Leaving the old body comes first, while entry.Body still names it. A static holder
        // serves this one collider and goes with it; a rigid body stays and needs its mass worked
        // out again.
        if (entry.Body is { } old && !ReferenceEquals(old, holder))
        {
            DetachShape(entry);
            old.Colliders.Remove(entry);
            if (old.IsStatic) RemoveStaticHolder(old);
            else MarkMassDirty(old);
            entry.Body = null;
        }
        holder ??= CreateStaticHolder(entry);
        if (entry.Body is null)
        {
            entry.Body = holder;
            holder.Colliders.Add(entry);
        }

        bool trigger = entry.Collider.IsTrigger;
        // A null shape means the collider is new or was just detached, so its place in _triggers
        // is checked even if the flag did not change.
        if (trigger != entry.IsTrigger || entry.Shape is null)
        {
            if (trigger) { if (!_triggers.Contains(entry)) _triggers.Add(entry); }
            else _triggers.Remove(entry);
        }
        entry.IsTrigger = trigger;
        // The order matters: ReadPlacement uses the geometry's centre and the body set above, and
        // BuildShape uses the geometry and the placement.
        entry.Geometry = entry.Collider.Geometry;
        ReadPlacement(entry);
        BuildShape(entry);
        if (!holder.IsStatic) MarkMassDirty(holder);
    }

    /// <summary>
    /// The holder has no rigid body and uses the collider's own transform, so ReadPlacement takes
    /// its simple branch and the offset is just the geometry's centre.
    /// </summary>
    private BodyEntry CreateStaticHolder(ColliderEntry entry)
    {
        var body = _world.CreateRigidBody();
        var t = entry.Collider.Transform;
        var holder = new BodyEntry(null, t, body) { ListIndex = _statics.Count };
        body.Tag = holder;
        body.MotionType = MotionType.Static;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        holder.TransformVersion = t.Version;
        _statics.Add(holder);
        return holder;
    }

    /// <summary>
    /// Expects the collider's shape to be detached already, as both callers do.
    /// </summary>
    private void RemoveStaticHolder(BodyEntry holder)
    {
        holder.Alive = false;
        _world.Remove(holder.Body);
        RemoveFromList(_statics, holder);
    }

    /// <summary>
    /// Undoes PlaceCollider for a collider that was disabled or destroyed. The entry is not
    /// revived; UpdateCollider makes a new one if the component returns.
    /// </summary>
    private void RemoveCollider(ColliderEntry entry)
    {
        entry.Alive = false; // its pairs end at the next step
        _triggers.Remove(entry);
        if (entry.Body is { } body)
        {
            DetachShape(entry);
            body.Colliders.Remove(entry);
            if (body.IsStatic) RemoveStaticHolder(body);
            else MarkMassDirty(body);
        }
        if (ReferenceEquals(entry.Collider.BackendShape, entry)) entry.Collider.BackendShape = null;
    }

    /// <summary>Reads where the collider's primitive sits relative to its body's transform.</summary>
    private static void ReadPlacement(ColliderEntry entry)
    {
        var ct = entry.Collider.Transform;
        var bt = entry.Body!.Transform;
        var g = entry.Geometry;
        if (ReferenceEquals(ct, bt))
        {
            entry.LocalPosition = g.Center;
            entry.LocalRotation = Quaternion.Identity;
        }
        else
        {
            // The inverse body rotation brings world values into the body's frame. For an
            // unrotated body at (10, 0, 0), a child at (12, 1, 0) with centre (0, 0.5, 0) ends up
            // at (2, 1.5, 0). This is relative to the transform, not to the centre of mass.
            var inverse = Quaternion.Inverse(bt.Rotation);
            var rotation = ct.Rotation;
            entry.LocalRotation = Quaternion.Normalize(inverse * rotation);
            entry.LocalPosition = Vector3.Transform(ct.Position + Vector3.Transform(g.Center, rotation) - bt.Position, inverse);
        }
        entry.TransformVersion = ct.Version;
    }

    /// <summary>(Re)creates the collider's Jitter shape from its geometry and placement.</summary>
    private void BuildShape(ColliderEntry entry)
    {
        var body = entry.Body!;
        DetachShape(entry);
        var g = entry.Geometry;
        // Jitter takes full box edges, so half extents are doubled, and a capsule's length without
        // its round caps, hence twice HalfLength.
        RigidBodyShape primitive = g.Kind switch
        {
            ColliderShapeKind.Box => new BoxShape((g.HalfExtents * 2f).ToJ()),
            ColliderShapeKind.Sphere => new SphereShape(g.Radius),
            _ => new CapsuleShape(g.Radius, 2f * g.HalfLength),
        };
        var rotation = ShapeRotation(entry);
        // Jitter places shapes relative to the body's position, which is the centre of mass and
        // not the transform.
        var offset = entry.LocalPosition - body.CenterOfMass;
        // child colliders always get a transformed shape so animation can move them in place
        RigidBodyShape shape = entry.OnBodyObject && offset.LengthSquared() < 1e-14f && rotation.IsIdentity
            ? primitive
            : new TransformedShape(primitive, offset.ToJ(), rotation.ToJMatrix());
        // Preserve keeps Jitter from deriving mass from the shape; ApplyMass alone sets it, with
        // triggers left out.
        body.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        entry.Shape = shape;
        _byShapeId[shape.ShapeId] = entry;
    }

    /// <summary>
    /// The capsule's turn stands on the right of the product, so it acts first, in the collider's
    /// own frame, before the local rotation.
    /// </summary>
    private static Quaternion ShapeRotation(ColliderEntry entry)
    {
        var g = entry.Geometry;
        var rotation = entry.LocalRotation;
        if (g.Kind == ColliderShapeKind.Capsule && g.Axis != 1)
            rotation = Quaternion.Normalize(rotation * (g.Axis == 0 ? CapsuleAlongX : CapsuleAlongZ));
        return rotation;
    }

    /// <summary>Moves a child collider's shape after its object moved relative to the body (animated limbs).</summary>
    private void UpdatePlacement(ColliderEntry entry)
    {
        var g = entry.Collider.Geometry;
        // Saved because ReadPlacement overwrites both, and the move is judged against the
        // placement the shape was built from.
        var oldPosition = entry.LocalPosition;
        var oldRotation = entry.LocalRotation;
        // Changed geometry needs a new primitive, and its volume may alter the mass; a mere move
        // below leaves the body's mass properties as they are.
        if (g != entry.Geometry)
        {
            entry.Geometry = g;
            ReadPlacement(entry);
            BuildShape(entry);
            if (entry.Body is { IsStatic: false } b) MarkMassDirty(b);
            return;
        }
        ReadPlacement(entry);
        // Unmoved (within a micrometre and a sixth of a degree): the shape stays as built, and so does the placement it
        // was built from, so slow motion adds up to a move instead of drifting away unseen. (1 - 1e-9 is 1 in floats:
        // that test made every moving body rebuild its shapes at every step.)
        if (Vector3.DistanceSquared(oldPosition, entry.LocalPosition) < 1e-12f && MathF.Abs(Quaternion.Dot(oldRotation, entry.LocalRotation)) >= 1f - 1e-6f)
        {
            entry.LocalPosition = oldPosition;
            entry.LocalRotation = oldRotation;
            return;
        }
        // The shape is moved in place and keeps its id and its entry in _byShapeId. The bounding
        // box must be refreshed before the tree is updated, or queries would look in the old spot.
        if (entry.Shape is TransformedShape ts)
        {
            ts.Translation = (entry.LocalPosition - entry.Body!.CenterOfMass).ToJ();
            ts.Transformation = ShapeRotation(entry).ToJMatrix();
            ts.UpdateWorldBoundingBox();
            _world.DynamicTree.Update(ts);
        }
        else BuildShape(entry);
    }

    /// <summary>
    /// Does nothing without a shape, so it can be called twice. The id leaves the map here, which
    /// makes ScanContacts skip contacts of the old shape.
    /// </summary>
    private void DetachShape(ColliderEntry entry)
    {
        if (entry.Shape is not { } shape) return;
        _byShapeId.Remove(shape.ShapeId);
        if (shape.RigidBody is { } owner) owner.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        entry.Shape = null;
    }

    /// <summary>
    /// Removes in constant time by moving the last entry into the gap: taking A from [A, B, C]
    /// leaves [C, B] with C at index 0. List order is therefore not stable. The -1 is written last
    /// because the removed entry may itself be the last one; a second call then returns at the
    /// check.
    /// </summary>
    private static void RemoveFromList(List<BodyEntry> list, BodyEntry entry)
    {
        int i = entry.ListIndex;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], entry)) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list[i].ListIndex = i;
        list.RemoveAt(last);
        entry.ListIndex = -1;
    }
}
