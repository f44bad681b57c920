using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Combat;

/// <summary>How the enemies' navigation agents are sent on: the walkers' trailing goal and the fighters' chase.</summary>
public static class AgentSteering
{
    /// <summary>
    /// Sends <paramref name="agent"/> toward <paramref name="point"/>. With a reference point (the walker's own child)
    /// the agent goes to where that point stands and the point is then parked at <paramref name="point"/> in world
    /// space, so the goal trails by one frame.
    /// </summary>
    public static void Head(NavMeshAgent agent, Transform? referencePoint, Vector3 point)
    {
        if (referencePoint is not null)
        {
            agent.SetDestination(referencePoint.Position);
            referencePoint.Position = point;
        }
        else agent.SetDestination(point);
    }

    /// <summary>
    /// Chases <paramref name="target"/>, braking <paramref name="stopDistance"/> short of it, and gives the walk blend
    /// ("speed") the agent's share of its top speed.
    /// </summary>
    public static void Chase(NavMeshAgent agent, float stopDistance, Vector3 target, Animator? animator)
    {
        if (!agent.Enabled) agent.Enabled = true;
        agent.StoppingDistance = stopDistance;
        agent.SetDestination(target);
        animator?.SetFloat("speed", agent.Speed > 0f ? agent.Velocity.Length() / agent.Speed : 0f);
    }
}
