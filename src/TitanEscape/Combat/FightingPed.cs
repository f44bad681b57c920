using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// A fist-fighting enemy (prison guards, police, gang members). Beyond its follow distance it is left to its
/// patrol route (<see cref="NavMeshMovementPoints"/>); inside it, it chases the target on the navigation mesh, turns
/// toward it once in reach and throws a random punch whenever the punch timer passes <see cref="punchRate"/>,
/// arming its fists for 1.5 s. Its health belongs to its <see cref="HealthManager"/>, which sets <see cref="dead"/>.
/// </summary>
public sealed class FightingPed : Behaviour
{
    /// <summary>Base-layer state a due punch waits for.</summary>
    public const string ReadyState = "Firststate";

    public Animator? animator;
    public float speed, direction;
    public Rigidbody? body;
    public bool notPed;
    public NavMeshAgent? navAgent;
    public float distance;
    public float TargetDistance;
    public Transform? Target;
    public bool dead;
    public float YPrevAngle;
    public float m_Yaw;
    public bool punch;
    public bool canPunch;
    public float punchRate = 1.5f;
    public float max_followdistance = 15f;
    public float rate;
    public bool a;
    public SphereCollider?[] enemycol = [];
    public int temphitnumber;
    public GameObject? effect, GroundImact, Ragdollplayer;
    public Transform? PunchImpactPosition;
    public bool checkplayerinrange;
    public bool effectonetime;

    /// <summary>
    /// The agent brakes to its stopping distance exactly (and height differences add a little), so "in reach"
    /// allows this much more, metres; otherwise a fighter that arrived would flicker in and out of reach.
    /// </summary>
    public const float ReachSlack = 0.15f;

    /// <summary>The agent's stopping distance while chasing: how close it comes to punch, metres.</summary>
    public float stopdistance = 2f;

    private NavMeshMovementPoints? _patrol;

    protected override void Start()
    {
        checkplayerinrange = true;
        effectonetime = true;
        body = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
        _patrol = GetComponent<NavMeshMovementPoints>();
        YPrevAngle = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        if (Target is null) return;
        distance = Vector3.Distance(Target.Position, Transform.Position);
        if (dead)
        {
            if (navAgent is { Enabled: true })
            {
                navAgent.Stop();
                navAgent.Enabled = false;
            }
            YPrevAngle = Transform.EulerAngles.Y;
            return;
        }

        if (_patrol is not null)
        {
            if (distance < max_followdistance) _patrol.canMove = false;
            else if (distance > max_followdistance) _patrol.canMove = true;
        }

        if (distance < max_followdistance && navAgent is not null) AgentSteering.Chase(navAgent, stopdistance, Target.Position, animator);

        canPunch = navAgent is not null && distance <= navAgent.StoppingDistance + ReachSlack;
        if (canPunch) UpdateRotation();
        animator?.SetBool("canPunch", canPunch);

        float yaw = Transform.EulerAngles.Y;
        m_Yaw = MathUtil.DeltaAngle(YPrevAngle, yaw);
        animator?.SetFloat("yaw", m_Yaw);

        if (canPunch) PunchTimer();
        YPrevAngle = Transform.EulerAngles.Y;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player")) checkplayerinrange = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) checkplayerinrange = false;
    }

    /// <summary>Turns toward the target by a share of 6 × frame time, about the vertical axis only.</summary>
    public void UpdateRotation()
    {
        if (Target is null) return;
        var to = Target.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        var euler = Transform.EulerAngles;
        float wanted = MathUtil.ToEuler(MathUtil.LookRotation(to)).Y;
        float t = Math.Clamp(6f * Time.DeltaTime, 0f, 1f);
        euler.Y += MathUtil.DeltaAngle(euler.Y, wanted) * t;
        Transform.EulerAngles = euler;
    }

    public void numbertozero() => animator?.SetInteger("hitnumber", 0);

    public void re_offcollider() => SetFists(false);

    public void backrealplayer() { }

    private void PunchTimer()
    {
        if (rate > punchRate)
        {
            rate = 0f;
            effectonetime = true;
            punch = true;
        }
        else
        {
            rate += Time.DeltaTime;
            if (!punch) return;
        }
        if (animator is not null && !animator.GetCurrentAnimatorStateInfo(0).IsName(ReadyState)) return;
        temphitnumber = GameEngine.Require().Random.Range(1, 4);
        animator?.SetInteger("hitnumber", temphitnumber);
        SetFists(true);
        Invoke(nameof(numbertozero), 0.4f);
        Invoke(nameof(re_offcollider), 1.5f);
        punch = false;
    }

    private void SetFists(bool on)
    {
        foreach (var fist in enemycol)
            if (fist is not null) fist.Enabled = on;
    }
}
