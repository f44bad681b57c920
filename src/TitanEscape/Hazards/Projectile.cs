using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// A shot in flight: moves straight on at its speed each physics step and sweeps the way ahead, so a fast shot
/// never passes through a thin hit box. It stops on the first solid thing or hurt box that is not its owner's:
/// on a wall it leaves sparks and goes; on a character it is set down inside the body, where the step's
/// trigger test hands it to that character's hit box (<see cref="HitBoxEnemy"/>, <see cref="ShooterHealth"/>),
/// and goes one step later. It goes by itself once <see cref="lifetime"/> runs out.
/// </summary>
public sealed class Projectile : Behaviour
{
    /// <summary>How far inside a character's body a shot is set down, metres: past the skin to the hit boxes.</summary>
    public const float BodyDepth = 0.28f;

    public Vector3 velocity;
    public float lifetime = 2f;

    /// <summary>The character that fired it (its own body is never in the way).</summary>
    public GameObject? owner;

    /// <summary>Played where it strikes a wall or the floor (a template, destroyed when done); may be absent.</summary>
    public GameObject? impactFx;

    private float _age;
    private bool _landed;

    // Filled again each physics step of the flight: a new array a step would be garbage.
    private readonly List<RaycastHit> _hits = new();

    protected override void FixedUpdate()
    {
        if (_landed)
        {
            Destroy(GameObject);
            return;
        }
        float dt = Time.FixedDeltaTime;
        _age += dt;
        if (_age > lifetime)
        {
            Destroy(GameObject);
            return;
        }
        var from = Transform.Position;
        var step = velocity * dt;
        float length = step.Length();
        if (length < 1e-5f) return;
        var direction = step / length;
        if (FirstInTheWay(from, direction, length) is { } hit)
        {
            bool body = IsCharacter(hit.Collider!);
            Transform.Position = hit.Point + direction * (body ? BodyDepth : 0f);
            _landed = true;
            if (!body && impactFx is not null) Instantiate(impactFx, hit.Point, MathUtil.LookRotation(hit.Normal.LengthSquared() > 1e-6f ? hit.Normal : -direction));
            return;
        }
        Transform.Position = from + step;
    }

    /// <summary>The nearest collider ahead that stops the shot: solid, or a character's hurt box, and not the owner's.</summary>
    private RaycastHit? FirstInTheWay(Vector3 from, Vector3 direction, float length)
    {
        RaycastHit? best = null;
        _hits.Clear();
        PhysicsWorld.RaycastAll(from, direction, _hits, length, queryTriggerInteraction: QueryTriggerInteraction.Collide);
        foreach (var hit in _hits)
        {
            var c = hit.Collider;
            if (c is null || c.GameObject == GameObject || IsOwners(c)) continue;
            if (c.IsTrigger && !IsCharacter(c)) continue;
            if (best is null || hit.Distance < best.Value.Distance) best = hit;
        }
        return best;
    }

    private bool IsOwners(Collider c) => owner is not null && (c.Transform.IsChildOf(owner.Transform) || c.AttachedRigidbody?.GameObject == owner);

    private static bool IsCharacter(Collider c) =>
        c.GetComponent<HitBoxEnemy>() is not null
        || c.AttachedRigidbody?.GameObject is { } body && (body.GetComponent<HealthManager>() is not null || body.GetComponent<ShooterHealth>() is not null);
}
