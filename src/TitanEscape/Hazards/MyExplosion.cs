using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>
/// A timed blast: <see cref="ExplosionDelay"/> seconds after it is made it reaches every collider within
/// <see cref="Radius"/> on <see cref="DetectLayer"/>, hurts and throws it, then goes.
/// <list type="bullet">
/// <item>A damage receiver takes <see cref="ReceiverDamage"/>; an enemy dies at once; a shooter takes one hit; the
/// hero loses <see cref="HeroDamage"/>. Each character is struck once, however many colliders it has.</item>
/// <item>The throw falls off from full at the centre to nothing at the rim (clamped to 0 … 1, so a collider whose
/// centre lies past the rim is not pulled in); it points from the blast to the collider, and a collider at the
/// very centre is thrown along the blast's last heading.</item>
/// <item>A kinematic car part is swapped for a thrown copy that goes five seconds later.</item>
/// </list>
/// </summary>
public sealed class MyExplosion : Behaviour
{
    /// <summary>Tag of the car pieces a blast tears off.</summary>
    public const string CarPartTag = "Trafficcarparts";

    public Vector3 CenterOffset;
    public float ExplosionDelay = 0.05f;
    public float Radius = 6f;
    public int DetectLayer = ~0;
    public float pushForce = 800f;
    public forceDirections forceDirection = forceDirections.Forward_Up;

    /// <summary>What one blast takes from a damage receiver.</summary>
    public int ReceiverDamage = 25;

    /// <summary>What one blast takes from the hero's health (a blast hurts him; it does not kill him outright).</summary>
    public int HeroDamage = 35;

    /// <summary>Colliders reached by the blast, once it went off.</summary>
    public int reached;

    protected override void Awake() => Invoke(nameof(Exlode), ExplosionDelay);

    public void Exlode()
    {
        var c = Transform.Position + CenterOffset;
        var characters = new HashSet<GameObject>();
        var receivers = new HashSet<DamageReceiver>();
        var pushed = new HashSet<Rigidbody>();
        foreach (var collider in PhysicsWorld.OverlapSphere(c, Radius, DetectLayer))
        {
            if (!collider || !collider.GameObject.ActiveInHierarchy) continue;
            reached++;
            var at = collider.Transform.Position;
            float d = Vector3.Distance(at, c);
            Face(at);
            if (collider.GetComponent<DamageReceiver>() is { } receiver && receivers.Add(receiver)) receiver.ApplyDamage(ReceiverDamage);
            Strike(collider, characters);
            float g = Math.Clamp((Radius - d) / Radius, 0f, 1f);
            Vector3? push = forceDirection switch
            {
                forceDirections.Forward => Transform.Forward * g * pushForce,
                forceDirections.Up => Transform.Up * g * pushForce,
                forceDirections.Forward_Up => Transform.Forward * g * pushForce + Transform.Up * g * pushForce * 0.5f,
                _ => null,
            };
            var body = collider.AttachedRigidbody;
            if (body is { IsKinematic: true } && collider.CompareTag(CarPartTag))
            {
                TearOff(collider.GameObject, push);
                continue;
            }
            if (body is null || body.IsKinematic || push is not { } p || !pushed.Add(body)) continue;
            body.AddForce(p);
            body.AddRelativeTorque(collider.Transform.Forward * 200f);
        }
        Destroy(GameObject);
    }

    /// <summary>Turns to the collider at the blast's own height; one straight below or above leaves the heading as it was.</summary>
    private void Face(Vector3 at)
    {
        var flat = new Vector3(at.X, Transform.Position.Y, at.Z);
        if (Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat);
    }

    /// <summary>The character the collider belongs to takes the blast, if it was not struck already.</summary>
    private void Strike(Collider collider, HashSet<GameObject> struck)
    {
        var box = collider.GetComponent<HitBoxEnemy>();
        var owner = box?.parentobj ?? collider.AttachedRigidbody?.GameObject;
        if (owner is null) return;
        var shooter = owner.GetComponent<ShooterHealth>();
        var health = owner.GetComponent<HealthManager>();
        if (shooter is null && health is null) return;
        if (!struck.Add(owner)) return;
        if (shooter is not null) shooter.Hit();
        else if (owner.CompareTag("Enemy"))
        {
            if (box is not null) box.ondamage();
            else health!.OnHit();
        }
        else if (owner.CompareTag("Player")) health!.OnHit(HeroDamage);
    }

    private static void TearOff(GameObject part, Vector3? push)
    {
        var copy = Instantiate(part, part.Transform.Position, part.Transform.Rotation);
        copy.Transform.LocalScale = part.Transform.LossyScale;
        copy.Tag = "Untagged";
        foreach (var c in copy.GetComponents<Collider>()) c.IsTrigger = false;
        if (copy.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            if (push is { } p)
            {
                body.AddForce(p);
                body.AddRelativeTorque(copy.Transform.Forward * 200f);
            }
        }
        Destroy(copy, 5f);
        part.SetActive(false);
    }
}
