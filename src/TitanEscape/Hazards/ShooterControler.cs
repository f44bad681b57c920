using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine;
using TitanEscape.Session;

namespace TitanEscape.Hazards;

/// <summary>
/// An officer with a gun: walks his patrol route (<see cref="NavMeshMovementPoints"/>) until the hero comes within
/// <see cref="max_followdistance"/>, then follows him on the navigation mesh; in firing range he draws his gun,
/// faces the hero and fires ("Fire" every <see cref="firerate"/> seconds, the shot leaving at the clip's 60 %).
/// His <see cref="ShooterHealth"/> calls <see cref="onHit"/> and <see cref="Die"/>; dead, he stops at once.
/// </summary>
public sealed class ShooterControler : Behaviour
{
    /// <summary>The fire clip's state; the shot leaves past 60 % of it.</summary>
    public const string FireState = "OfficerGun";

    public GameObject? Target;
    public Animator? animator;
    public GameObject? Weaponshoot;
    public bool dead;
    public float max_followdistance = 25f;
    public float firerate = 2f;
    public float stopdistance = 2f;
    public NavMeshAgent? navAgent;
    public bool canPunch;
    public float distance;
    public float m_Yaw;
    public float YPrevAngle;
    public float rate;

    private NavMeshMovementPoints? _patrol;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        navAgent ??= GetComponent<NavMeshAgent>();
        _patrol = GetComponent<NavMeshMovementPoints>();
        YPrevAngle = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        if (Target is null) return;
        distance = Vector3.Distance(Target.Transform.Position, Transform.Position);
        if (dead) return;

        if (_patrol is not null) _patrol.canMove = distance > max_followdistance;
        if (distance < max_followdistance && navAgent is not null) AgentSteering.Chase(navAgent, stopdistance, Target.Transform.Position, animator);

        canPunch = navAgent is not null && distance <= navAgent.StoppingDistance;
        Weaponshoot?.Transform.Parent?.GameObject.SetActive(canPunch);
        animator?.SetBool("canPunch", canPunch);

        // The turn since the last frame, as the fist fighters write it (not the whole turn since the start).
        float yaw = Transform.EulerAngles.Y;
        m_Yaw = MathUtil.DeltaAngle(YPrevAngle, yaw);
        YPrevAngle = yaw;
        animator?.SetFloat("yaw", m_Yaw);

        if (!canPunch) return;
        if (animator is not null)
        {
            var state = animator.GetCurrentAnimatorStateInfo(0);
            if (state.IsName(FireState) && state.NormalizedTime > 0.6f) LaunchWeapon();
        }
        if (distance < EnemyShoot.Range) Face(Target.Transform.Position);
        if (rate <= firerate) rate += Time.DeltaTime;
        else
        {
            animator?.SetTrigger("Fire");
            rate = 0f;
        }
    }

    public void LaunchWeapon()
    {
        if (dead) return;
        Weaponshoot?.GetComponent<WeaponLauncher>()?.Shoot();
    }

    public void onHit() => animator?.SetTrigger("Hit");

    public void Die()
    {
        if (dead) return;
        dead = true;
        animator?.SetTrigger("Dead");
        Weaponshoot?.Transform.Parent?.GameObject.SetActive(false);
        if (navAgent is { Enabled: true })
        {
            navAgent.Stop();
            navAgent.Enabled = false;
        }
        if (_patrol is not null) _patrol.canMove = false;
        Invoke(nameof(offthis_obj), 5f);
        if (ObjectiveHandler_KR4.instance is { } objectives && objectives) objectives.EnemyKilled(GameObject);
    }

    public void offthis_obj() => GameObject.SetActive(false);

    private void Face(Vector3 target)
    {
        var to = target - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(to);
    }
}
