using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Session;

namespace TitanEscape.Hazards;

/// <summary>
/// A shooter at a post (the watchtower): while the hero is within 20 m it aims ("Shoot"), turns to him at its own
/// height and keeps its gun firing, the gun's rate deciding how many shots leave. Its <see cref="ShooterHealth"/>
/// calls <see cref="onHit"/> and <see cref="Die"/>. A dead shooter stops at once: its gun goes, the shots already
/// asked for are called off, and it is hidden five seconds later.
/// </summary>
public sealed class EnemyShoot : Behaviour
{
    /// <summary>How near the hero must come before it opens fire, metres.</summary>
    public const float Range = 20f;

    public GameObject? Target;
    public Animator? anim;
    public GameObject? shoot;
    public GameObject?[] WeaponLists = [];
    public int CurrentWeapon;
    public bool dead;

    protected override void Update()
    {
        if (dead || Target is null) return;
        var target = Target.Transform.Position;
        if (Vector3.Distance(target, Transform.Position) >= Range)
        {
            anim?.SetBool("Shoot", false);
            return;
        }
        anim?.SetBool("Shoot", true);
        Transform.LookAt(new Vector3(target.X, Transform.Position.Y, target.Z));
        Invoke(nameof(LaunchWeapon), 1f);
    }

    public void LaunchWeapon()
    {
        if (dead || CurrentWeapon < 0 || CurrentWeapon >= WeaponLists.Length) return;
        if (WeaponLists[CurrentWeapon] is { } weapon && weapon && weapon.GetComponent<WeaponLauncher>() is { } launcher) launcher.Shoot();
    }

    public void onHit() => anim?.SetTrigger("Hit");

    public void Die()
    {
        if (dead) return;
        dead = true;
        CancelInvoke(nameof(LaunchWeapon));
        anim?.SetBool("Shoot", false);
        anim?.SetTrigger("Dead");
        if (shoot is not null) Destroy(shoot);
        Invoke(nameof(offthis_obj), 5f);
        if (ObjectiveHandler_KR4.instance is { } objectives && objectives) objectives.EnemyKilled(GameObject);
    }

    public void offthis_obj() => GameObject.SetActive(false);
}
