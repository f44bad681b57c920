using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Combat;

/// <summary>
/// A hit box of a character (head, chest, hips): turns a contact by a damaging object (tagged "Hit") into a hit on
/// the owner's health, at most once per 1.5 s per box. While the hero is in his giant form every accepted hit on
/// an enemy's box kills. The owner's own limbs and its allies' never count.
/// </summary>
public sealed class HitBoxEnemy : Behaviour
{
    /// <summary>Seconds a box stays closed after a hit.</summary>
    public const float ResetSeconds = 1.5f;

    /// <summary>Only these projectiles count on a solid contact.</summary>
    public static readonly string[] BulletNames = ["bullet_normal(Clone)", "bullet_normal spider(Clone)", "bullet_normal 1(Clone)"];

    /// <summary>The character that owns this box; carries a <see cref="HealthManager"/>.</summary>
    public GameObject? parentobj;

    /// <summary>True while the box may take a hit.</summary>
    public bool resetanim;

    protected override void Start() => resetanim = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Hit") || !resetanim || Array.IndexOf(BulletNames, other.Name) < 0) return;
        Take(collision.Collider, health => health.OnHit(collision));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Hit") || !resetanim) return;
        Take(other, health => health.OnHit(other));
    }

    /// <summary>The owner dies at once (the giant form's blow, explosions).</summary>
    public void ondamage()
    {
        if (parentobj?.GetComponent<HealthManager>() is not { } health) return;
        health.OnHit();
    }

    public void onresetcharacterhit() => resetanim = true;

    private void Take(Collider other, Func<HealthManager, bool> hit)
    {
        if (parentobj is null || IsFriendly(other)) return;
        var health = parentobj.GetComponent<HealthManager>();
        bool fighter = parentobj.CompareTag("Player") || parentobj.CompareTag("Enemy");
        // A touch the owner did not take (dead already, or a limb of a blow already counted) leaves the box open.
        if (fighter && health is not null && !TakeHit(health, other, hit)) return;
        resetanim = false;
        Invoke(nameof(onresetcharacterhit), ResetSeconds);
    }

    private bool TakeHit(HealthManager health, Collider other, Func<HealthManager, bool> hit)
    {
        if (parentobj!.CompareTag("Enemy") && GiantForm.Active)
        {
            if (!health.Accepts(other)) return false;
            ondamage();
            return true;
        }
        return hit(health);
    }

    /// <summary>The owner's own limbs, and those of characters on its side, are not blows.</summary>
    private bool IsFriendly(Collider other)
    {
        var striker = HealthManager.Striker(other);
        return striker == parentobj || other.Transform.IsChildOf(parentobj!.Transform) || striker.Tag == parentobj.Tag;
    }
}
