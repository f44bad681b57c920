using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// What a collision hook receives: the other side of the contact and where the two touch.
/// Each hook call gets its own instance; it stays valid after the hook returns.
/// </summary>
public sealed class Collision
{
    private static readonly ContactPoint[] NoContacts = Array.Empty<ContactPoint>();
    private Vector3[]? _points;

    /// <summary>An empty collision (hook tests build their own).</summary>
    public Collision() { }

    /// <summary>Builds the view one side gets of a contact (physics backends call this).</summary>
    /// <param name="other">The other side's collider.</param>
    /// <param name="contacts">Contact points seen from this side (normals point toward this side).</param>
    /// <param name="relativeVelocity">Velocity of the other body relative to this one, m/s.</param>
    public Collision(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Rigidbody = other.AttachedRigidbody;
    }

    /// <summary>
    /// Refills this collision for the next hook of the same contact: the backend keeps one per contact and side for the
    /// stay hooks, so contacts that last allocate nothing (a stay hook copies what it wants to keep past its call).
    /// </summary>
    internal void Refill(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Rigidbody = other.AttachedRigidbody;
        _points = null;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's transform: its rigid body's when it has one, else its collider's.</summary>
    public Transform Transform => Rigidbody is { } rb ? rb.Transform : Collider.Transform;

    /// <summary>Contact points with normals (empty in exit hooks).</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; internal set; } = NoContacts;

    /// <summary>Number of contact points.</summary>
    public int ContactCount => Contacts.Count;

    /// <summary>Contact point <paramref name="index"/> (0 … <see cref="ContactCount"/> − 1).</summary>
    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>Contact positions in world space (empty in exit hooks).</summary>
    public IReadOnlyList<Vector3> ContactPoints
    {
        get
        {
            if (_points is null || _points.Length != Contacts.Count)
            {
                _points = new Vector3[Contacts.Count];
                for (int i = 0; i < _points.Length; i++) _points[i] = Contacts[i].Point;
            }
            return _points;
        }
    }

    /// <summary>Velocity of the other body relative to this one at the moment of contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
