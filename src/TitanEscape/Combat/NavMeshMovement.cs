using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine;

namespace TitanEscape.Combat;

/// <summary>
/// Walks after one moving point (<see cref="MovingPoints"/>) on the navigation mesh and stops within
/// <see cref="stopDistanceCode"/> of it. The class-wide <see cref="canMove"/> holds every walker of this kind
/// at once (a duel's strike pauses them).
/// </summary>
public sealed class NavMeshMovement : Behaviour
{
    private static readonly EngineScoped<bool> _canMove = new(true);

    public NavMeshAgent? agent;
    public Transform? MovingPoints;
    public Transform? agentDestination;
    public float stopDistanceCode = 2f;
    public float distance;
    public float targetSwitchDistance = 5f;
    public int pointCount;
    public Animator? anim;

    /// <summary>Movement on or off for all walkers of this kind.</summary>
    public static bool canMove { get => _canMove.Value; set => _canMove.Value = value; }

    protected override void Start()
    {
        agentDestination = Transform.Find(NavMeshMovementPoints.ReferencePointName);
        agent ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponent<Animator>();
        if (agent is not null && agentDestination is not null) agent.SetDestination(agentDestination.Position);
        canMove = true;
        pointCount = 0;
        if (MovingPoints is not null) distance = Vector3.Distance(Transform.Position, MovingPoints.Position);
    }

    protected override void FixedUpdate()
    {
        if (agent is null) return;
        if (distance > stopDistanceCode && canMove && MovingPoints is not null)
        {
            AgentSteering.Head(agent, agentDestination, MovingPoints.Position);
            if (anim is not null) anim.ApplyRootMotion = false;
            anim?.SetFloat("horizontal", 1f);
        }
        else
        {
            agent.Velocity = Vector3.Zero;
            if (anim is not null) anim.ApplyRootMotion = true;
            anim?.SetFloat("horizontal", 0f);
        }
        if (MovingPoints is not null) distance = Vector3.Distance(Transform.Position, MovingPoints.Position);
    }

    public void PauseMovement()
    {
        agent?.Stop();
        canMove = false;
    }

    public void ResumeMovement()
    {
        agent?.Resume();
        canMove = true;
    }

    /// <summary>Makes <paramref name="target"/>'s transform the point to follow.</summary>
    public void gettarget(GameObject? target) => MovingPoints = target?.Transform;
}
