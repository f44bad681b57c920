using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Combat;

/// <summary>
/// Walks a patrol route on the navigation mesh: the children of <see cref="MovingPoints"/> in order, looping.
/// The agent's goal is the child "ReferenceMovingPoint", moved onto the current waypoint after the agent is
/// sent to it, so the goal trails by one frame. A fighter switches <see cref="canMove"/> off while it chases.
/// </summary>
public sealed class NavMeshMovementPoints : Behaviour
{
    public const string ReferencePointName = "ReferenceMovingPoint";

    public NavMeshAgent? agent;
    public Transform? MovingPoints;
    public Transform[] targertArray = [];
    public int pointCount;
    public Transform? destination;
    public float distance;
    public bool canMove = true;
    public Transform? agentDestination;
    public float targetSwitchDistance = 5f;
    public Animator? anim;

    protected override void Start()
    {
        if (!canMove) return;
        TakeRoute();
        if (agent is not null && agentDestination is not null) agent.SetDestination(agentDestination.Position);
    }

    protected override void Update()
    {
        if (!canMove) return;
        anim?.SetFloat("speed", 0.5f);
        // A walker frozen at its first activation takes its route when it is first let go.
        if (targertArray.Length == 0) TakeRoute();
        if (agent is null || targertArray.Length == 0) return;
        if (!agent.Enabled) agent.Enabled = true;
        agent.StoppingDistance = 0.1f;
        if (pointCount >= targertArray.Length) pointCount = 0;
        destination = targertArray[pointCount];
        AgentSteering.Head(agent, agentDestination, destination.Position);
        distance = Vector3.Distance(Transform.Position, destination.Position);
        if (distance < targetSwitchDistance) pointCount++;
        if (pointCount >= targertArray.Length) pointCount = 0;
    }

    public void PauseMovement() => canMove = false;

    private void TakeRoute()
    {
        targertArray = MovingPoints is null ? [] : MovingPoints.Children.ToArray();
        agentDestination ??= Transform.Find(ReferencePointName);
        agent ??= GetComponent<NavMeshAgent>();
    }

    public void ResumeMovement() => canMove = true;

    public void setcanmove(bool move) => canMove = move;
}
