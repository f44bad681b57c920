using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

/// <summary>
/// Two colliders that touch (or overlap, for triggers), tracked from step to step to tell enter, stay and exit apart.
/// A pair that ended is used again for the next one (<see cref="Reuse"/>): fights start and end contacts every step.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(ColliderEntry a, ColliderEntry b, bool isTrigger) => Reuse(a, b, isTrigger);

    public ColliderEntry A { get; private set; } = null!;

    public ColliderEntry B { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>Makes an ended pair the start of a new one; its point array and stay collisions are kept to be refilled.</summary>
    public void Reuse(ColliderEntry a, ColliderEntry b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        LastSeenStep = -1;
        Sleeping = false;
        ContactsForA = null;
    }

    /// <summary>The step that last saw the pair touching.</summary>
    public int LastSeenStep { get; set; } = -1;

    /// <summary>Seen this step only through sleeping bodies: it lasts, but sends no stay hook.</summary>
    public bool Sleeping { get; set; }

    /// <summary>Contact points seen from A (normals toward A); filled only when someone listens.</summary>
    public ContactPoint[]? ContactsForA { get; set; }

    /// <summary>The points as B sees them, refilled each step (a new array only when the count changes).</summary>
    public ContactPoint[] ContactsForB = [];

    /// <summary>What each side's hooks get, refilled each step, so a lasting contact allocates nothing.</summary>
    public Collision? CollisionForA, CollisionForB;

    public static long Key(int idA, int idB) => idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
}
