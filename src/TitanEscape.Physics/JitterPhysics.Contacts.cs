/*
 * Turns the touching state after a physics step into enter, stay and exit hooks.
 * FindTriggerOverlaps and FindContacts stamp each pair they see with the current _step and queue
 * an enter or stay event. EndLostPairs must run after both, since it queues an exit for pairs
 * without that stamp, and DeliverEvents comes last, calling the hooks and then recycling the ended
 * pairs. Pairs live in two dictionaries, one for triggers and one for solid contacts, keyed by the
 * two collider ids in either order.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

// Contact and trigger pairs: found after each step, compared with the last step's, delivered as hooks.
public sealed partial class JitterPhysics
{
    /// <summary>
    /// Solid pairs that were touching when last scanned. The key puts the smaller id in the high
    /// half, so ids 3 and 7 give (3 &lt;&lt; 32) | 7 whichever comes first.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _contacts = new();
    private readonly Dictionary<long, ContactPair> _overlaps = new();
    /// <summary>
    /// Filled while scanning and emptied by DeliverEvents, so hooks run after the scans and not in
    /// the middle of them.
    /// </summary>
    private readonly List<(ContactPair Pair, ContactEventKind Kind)> _events = new();
    private readonly List<long> _lostKeys = new();
    /// <summary>
    /// Ended pairs ready for RentPair. A pair may enter once its exit hooks have run; any earlier,
    /// a new contact could overwrite the colliders that the exit still has to report.
    /// </summary>
    private readonly Stack<ContactPair> _freePairs = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// Compared with LastSeenStep, so it has to differ from one scan to the next; otherwise old
    /// pairs would pass as seen.
    /// </summary>
    private int _step;

    /// <summary>
    /// Trigger overlaps: every trigger's box is looked up in Jitter's tree and the candidates are tested
    /// exactly. A pair needs a rigid body (kinematic or not) on at least one side, and layers that collide.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        foreach (var trigger in _triggers)
        {
            if (!trigger.Alive || trigger.Shape is not { } shape || trigger.Body is not { } body) continue;
            // The box is a coarse filter; Overlaps makes the exact test on what the tree returns.
            var box = shape.WorldBoundingBox;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape otherShape || ReferenceEquals(otherShape, shape)) continue;
                if (EntryOf(otherShape) is not { Alive: true, Body: { } otherBody } other) continue;
                // Colliders of one body never trigger each other, and two static sides have no
                // rigid body between them.
                if (ReferenceEquals(otherBody, body) || body.IsStatic && otherBody.IsStatic) continue;
                if (!Settings.LayersCollide(trigger.Layer, other.Layer)) continue;
                long key = ContactPair.Key(trigger.Id, other.Id);
                _overlaps.TryGetValue(key, out var pair);
                if (pair is not null && pair.LastSeenStep == _step) continue; // two triggers: seen from the other side
                // A known pair that fails here keeps its old stamp, so EndLostPairs ends it.
                if (!Overlaps(shape, otherShape)) continue;
                if (pair is null)
                {
                    pair = RentPair(trigger, other, isTrigger: true);
                    _overlaps.Add(key, pair);
                    _events.Add((pair, ContactEventKind.Enter));
                }
                else _events.Add((pair, ContactEventKind.Stay));
                pair.LastSeenStep = _step;
            }
        }
    }

    /// <summary>
    /// Body poses are enough, because a shape that is offset from its body's origin carries that
    /// offset itself.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var oa = bodyA.Orientation;
        var ob = bodyB.Orientation;
        var pa = bodyA.Position;
        var pb = bodyB.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }

    /// <summary>Solid contacts: Jitter's arbiters, awake ones and sleeping ones (which last, but send no stay hook).</summary>
    private void FindContacts()
    {
        var data = _world.RawData;
        ScanContacts(data.ActiveContacts, sleeping: false);
        ScanContacts(data.InactiveContacts, sleeping: true);
    }

    /// <summary>
    /// Reports each arbiter with contact points as a pair. LastSeenStep is refreshed for sleeping
    /// pairs as well, or they would exit when their bodies fall asleep.
    /// </summary>
    private void ScanContacts(Span<ContactData> contacts, bool sleeping)
    {
        foreach (ref var cd in contacts)
        {
            // An arbiter can exist without any contact point in use; such colliders do not count
            // as touching.
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            // Shapes detached or rebuilt since the contact was made are no longer in the map under
            // the old id.
            if (!_byShapeId.TryGetValue(cd.Key.Key1, out var a) || !_byShapeId.TryGetValue(cd.Key.Key2, out var b)) continue;
            if (!a.Alive || !b.Alive || a.IsTrigger || b.IsTrigger || a.Body is null || b.Body is null) continue;
            if (!a.Body.IsDynamic && !b.Body.IsDynamic) continue; // hooks need a body that physics moves
            long key = ContactPair.Key(a.Id, b.Id);
            bool isNew = !_contacts.TryGetValue(key, out var pair);
            if (pair is null)
            {
                pair = RentPair(a, b, isTrigger: false);
                _contacts.Add(key, pair);
            }
            pair.LastSeenStep = _step;
            pair.Sleeping = sleeping;
            // A pair that is first seen asleep still gets its enter event; a known one just lasts.
            if (sleeping && !isNew) continue;
            // Uses the pair's own A and B and not a and b, because Jitter may list the two shapes
            // in the other order than when the pair was made.
            if (HasListener(pair.A, trigger: false) || HasListener(pair.B, trigger: false))
                pair.ContactsForA = ReadContacts(ref cd, pair.A, pair.B, pair.ContactsForA);
            _events.Add((pair, isNew ? ContactEventKind.Enter : ContactEventKind.Stay));
        }
    }

    /// <summary>Contact points of an arbiter, seen from <paramref name="a"/>: normals point from <paramref name="b"/> toward it.</summary>
    private static ContactPoint[] ReadContacts(ref ContactData cd, ColliderEntry a, ColliderEntry b, ContactPoint[]? reuse)
    {
        var body1 = a.Body!.Body;
        var body2 = b.Body!.Body;
        // The arbiter's relative positions belong to its first and second body, so the two bodies
        // are swapped when A's is the second. Otherwise each offset would be added to the wrong
        // position.
        bool aIsFirst = cd.Body1.Equals(body1.Handle);
        if (!aIsFirst) (body1, body2) = (body2, body1);
        var p1 = body1.Position;
        var p2 = body2.Position;

        int count = 0;
        // The four low bits mark the contact slots in use: 0101 means slots 0 and 2, so the count
        // is 2.
        for (int i = 0; i < 4; i++) if ((cd.UsageMask & (1u << i)) != 0) count++;
        // The array must fit exactly, since its length tells the hooks how many points there are.
        var result = reuse is not null && reuse.Length == count ? reuse : new ContactPoint[count];
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((cd.UsageMask & (1u << i)) == 0) continue;
            ref var c = ref ContactAt(ref cd, i);
            var onFirst = (p1 + c.RelativePosition1).ToNumerics();
            var onSecond = (p2 + c.RelativePosition2).ToNumerics();
            var normal = -c.Normal.ToNumerics(); // Jitter's points from the first body into the second
            // Negative when the bodies overlap: with the normal (0, 1, 0), a first point at y =
            // -0.01 and a second at y = 0 give -0.01. It is the same from either side, so it is
            // not flipped for A.
            float separation = Vector3.Dot(onFirst - onSecond, normal);
            result[n++] = new ContactPoint
            {
                Point = (onFirst + onSecond) * 0.5f,
                Normal = aIsFirst ? normal : -normal,
                Separation = separation,
                ThisCollider = a.Collider,
                OtherCollider = b.Collider,
            };
        }
        return result;
    }

    /// <summary>
    /// Returns a reference into the arbiter, so no contact is copied. The index must be 0 to 3; the
    /// default case serves 3.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>Pairs not seen this step (apart, removed, disabled or destroyed) end with an exit hook.</summary>
    private void EndLostPairs()
    {
        EndLost(_overlaps);
        EndLost(_contacts);
    }

    private void EndLost(Dictionary<long, ContactPair> pairs)
    {
        // Keys are gathered first and removed in a second pass. A pair seen this step still ends
        // if one of its colliders is no longer alive.
        foreach (var (key, pair) in pairs)
            if (pair.LastSeenStep != _step || !pair.A.Alive || !pair.B.Alive) _lostKeys.Add(key);
        foreach (var key in _lostKeys)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            // Exit hooks therefore get a collision without contact points.
            pair.ContactsForA = null;
            _events.Add((pair, ContactEventKind.Exit));
        }
        // The list is shared by both dictionaries, so it must be empty before the next one is
        // scanned.
        _lostKeys.Clear();
    }

    // ---- delivery ----------------------------------------------------------------------------

    private void DeliverEvents()
    {
        // hooks may add, remove or move things; those changes wait for the next flush
        for (int i = 0; i < _events.Count; i++)
        {
            // A is served before B, and the events go out in the order in which they were queued.
            var (pair, kind) = _events[i];
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A, pair.B.Collider, kind);
                SendTrigger(pair.B, pair.A.Collider, kind);
            }
            else SendCollisions(pair, kind);
        }
        // Ended pairs wait for the next contact that starts: nothing refers to them once their exit hooks ran.
        foreach (var (pair, kind) in _events)
            if (kind == ContactEventKind.Exit) _freePairs.Push(pair);
        _events.Clear();
    }

    /// <summary>
    /// Gives a pair with LastSeenStep at -1; the caller stamps it, or EndLost would end it in the
    /// same step.
    /// </summary>
    private ContactPair RentPair(ColliderEntry a, ColliderEntry b, bool isTrigger)
    {
        if (!_freePairs.TryPop(out var pair)) return new ContactPair(a, b, isTrigger);
        pair.Reuse(a, b, isTrigger);
        return pair;
    }

    private void SendTrigger(ColliderEntry self, Collider other, ContactEventKind kind)
    {
        var (first, second) = TargetsOf(self);
        SendTrigger(first, other, kind);
        SendTrigger(second, other, kind);
    }

    private void SendTrigger(GameObject? target, Collider other, ContactEventKind kind)
    {
        // Checked again for each target just before sending, as an earlier hook may have destroyed
        // or deactivated the object.
        if (!HasListener(target, trigger: true)) return;
        switch (kind)
        {
            case ContactEventKind.Enter: _engine.World.SendContact(target!, other, static (b, o) => b.CallOnTriggerEnter(o), "OnTriggerEnter"); break;
            case ContactEventKind.Stay: _engine.World.SendContact(target!, other, static (b, o) => b.CallOnTriggerStay(o), "OnTriggerStay"); break;
            default: _engine.World.SendContact(target!, other, static (b, o) => b.CallOnTriggerExit(o), "OnTriggerExit"); break;
        }
    }

    /// <summary>
    /// Builds one collision per listening side. The points are stored as A sees them, and B's are
    /// derived from them.
    /// </summary>
    private void SendCollisions(ContactPair pair, ContactEventKind kind)
    {
        bool listenA = HasListener(pair.A, trigger: false);
        bool listenB = HasListener(pair.B, trigger: false);
        if (!listenA && !listenB) return;
        // Null after an exit, or when nobody was listening at the time the contact was scanned.
        var contactsA = pair.ContactsForA ?? Array.Empty<ContactPoint>();
        // By now the solver has changed the velocities, so an enter uses those from before the
        // step to report the impact speed.
        var relative = RelativeVelocity(pair, kind == ContactEventKind.Enter); // B relative to A
        // Stay hooks come every step for as long as a contact lasts: they get one collision per pair and side, refilled.
        // Enter and exit get their own, which a hook may keep.
        bool stay = kind == ContactEventKind.Stay;
        if (listenA)
        {
            var forA = stay ? pair.CollisionForA ??= new Collision() : new Collision();
            // Enter and exit copy the points, because ReadContacts may refill the pair's array at
            // a later step.
            forA.Refill(pair.B.Collider, stay ? contactsA : [.. contactsA], relative);
            SendCollision(pair.A, forA, kind);
        }
        if (listenB)
        {
            var contactsB = stay ? pair.ContactsForB : new ContactPoint[contactsA.Length];
            // A fresh array already has the right length, so this replaces the pair's kept array
            // when a stay brings a different number of points.
            if (contactsB.Length != contactsA.Length) pair.ContactsForB = contactsB = new ContactPoint[contactsA.Length];
            for (int i = 0; i < contactsB.Length; i++)
                contactsB[i] = contactsA[i] with { Normal = -contactsA[i].Normal, ThisCollider = pair.B.Collider, OtherCollider = pair.A.Collider };
            var forB = stay ? pair.CollisionForB ??= new Collision() : new Collision();
            // B sees A's motion relative to itself, which is the same velocity with its sign
            // changed.
            forB.Refill(pair.A.Collider, contactsB, -relative);
            SendCollision(pair.B, forB, kind);
        }
    }

    /// <summary>
    /// Both targets receive the same Collision object, so a change made by a hook on the first is
    /// visible to the second.
    /// </summary>
    private void SendCollision(ColliderEntry self, Collision collision, ContactEventKind kind)
    {
        var (first, second) = TargetsOf(self);
        SendCollision(first, collision, kind);
        SendCollision(second, collision, kind);
    }

    private void SendCollision(GameObject? target, Collision collision, ContactEventKind kind)
    {
        if (!HasListener(target, trigger: false)) return;
        switch (kind)
        {
            case ContactEventKind.Enter: _engine.World.SendContact(target!, collision, static (b, c) => b.CallOnCollisionEnter(c), "OnCollisionEnter"); break;
            case ContactEventKind.Stay: _engine.World.SendContact(target!, collision, static (b, c) => b.CallOnCollisionStay(c), "OnCollisionStay"); break;
            default: _engine.World.SendContact(target!, collision, static (b, c) => b.CallOnCollisionExit(c), "OnCollisionExit"); break;
        }
    }

    /// <summary>
    /// For a ball A falling at -5 along Y onto static ground B this is 0 - (-5) = +5; the ground's
    /// own hooks get -5.
    /// </summary>
    private static Vector3 RelativeVelocity(ContactPair pair, bool beforeStep) =>
        VelocityOf(pair.B, beforeStep) - VelocityOf(pair.A, beforeStep);

    /// <summary>
    /// A static or removed body counts as standing still. A kinematic one has its current velocity
    /// used even for an enter, since collisions do not alter it.
    /// </summary>
    private static Vector3 VelocityOf(ColliderEntry e, bool beforeStep)
    {
        if (e.Body is not { Alive: true, IsStatic: false } b) return Vector3.Zero;
        return beforeStep && b.IsDynamic ? b.VelocityBeforeStep : b.Body.Velocity.ToNumerics();
    }

    /// <summary>A side's hooks go to its collider's object and, when different, its rigid body's object.</summary>
    private static (GameObject?, GameObject?) TargetsOf(ColliderEntry self)
    {
        var own = self.Collider.GameObject;
        // When the collider has already lost its body, as in an exit after removal, the
        // component's own link is used to find the rigid body.
        var rb = self.Body is { Alive: true } b ? b.Rigidbody : self.Collider.AttachedRigidbody;
        var bodyObject = rb?.GameObject;
        // The second target is null when both are the same object, so its hooks are not called
        // twice.
        return (own, ReferenceEquals(bodyObject, own) ? null : bodyObject);
    }

    private static bool HasListener(ColliderEntry side, bool trigger)
    {
        var (a, b) = TargetsOf(side);
        return HasListener(a, trigger) || HasListener(b, trigger);
    }

    /// <summary>
    /// Lets the scans skip reading points and the senders skip building collisions when no live
    /// behaviour on the object has a hook of that kind.
    /// </summary>
    private static bool HasListener(GameObject? go, bool trigger)
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        foreach (var c in go.Components)
            if (c is Behaviour { EngineLive: true } b && (trigger ? b.Hooks.Trigger : b.Hooks.Collision)) return true;
        return false;
    }
}
