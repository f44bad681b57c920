/*
 * Tests who moves a character when its clips carry root motion. In the first test an agent plans
 * the path and Steer passes its desired speed to the animator, whose gait clips then move the
 * body. In the second, HalfStep receives each frame's motion and applies it itself, replacing the
 * animator's own step.
 */
using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Tests.Animation;

public class RootMotionAgentTests
{
    /// <summary>Feeds the agent's wish into the animator: the gait clips then carry the body.</summary>
    private sealed class Steer : Behaviour
    {
        protected override void Update()
        {
            var agent = GetComponent<NavMeshAgent>()!;
            GetComponent<Animator>()!.SetFloat("Speed", agent.DesiredVelocity.Length());
        }
    }

    /// <summary>Takes the root motion itself, halved.</summary>
    private sealed class HalfStep : Behaviour, IAnimatorMoveHandler
    {
        public int Calls;
        public void OnAnimatorMove(Animator animator)
        {
            Calls++;
            // DeltaPosition is the movement of the current frame, so it is added to the position
            // and not assigned.
            Transform.Position += animator.DeltaPosition * 0.5f;
        }
    }

    [Fact]
    public void A_root_motion_fighter_follows_its_agent_around_a_wall()
    {
        using var engine = AnimTestKit.Engine();
        // The wall spans X from -5 to 5 across the straight line between start and goal, so the
        // path has to go round one of its ends.
        NavMesh.Build(new NavMeshBuildSettings(), [NavFloor.Rectangle(Vector3.Zero, 20f, 20f)],
            [NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 1f))]).Register();
        var ch = RigBuilder.Build("Guard", CharacterLooks.Guard, new RigOptions { ApplyRootMotion = true, Position = new Vector3(2f, 0f, -6f) });
        var agent = ch.Root.AddComponent<NavMeshAgent>();
        // The agent only plans; if it also moved the transform, the body would be carried twice.
        agent.UpdatePosition = false;
        agent.AngularSpeed = 360f;
        agent.Speed = BaseClips.WalkSpeed;
        agent.StoppingDistance = 0.6f;
        ch.Root.AddComponent<Steer>();
        var goal = new Vector3(2f, 0f, 6f);
        agent.SetDestination(goal);

        engine.RunFrames(60 * 20);

        var p = ch.Root.Transform.Position;
        // The agent stops 0.6 short of its goal, and the limit of 1.2 leaves as much again for the
        // steps it takes while slowing down.
        Assert.True(Vector3.Distance(p, goal) < 1.2f, $"ended at {p}");
        Assert.Equal("Idle", ch.Animator.CurrentStateName);
    }

    [Fact]
    public void A_move_handler_takes_over_root_motion()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddState("Walk", AnimTestKit.Gait("walk", 2f, 0f));
        var a = AnimTestKit.Character("walker", c);
        a.ApplyRootMotion = true;
        var handler = a.GameObject.AddComponent<HalfStep>();

        engine.RunFrames(60);

        // One second at speed 2, halved by the handler, gives 1. Had the animator applied its
        // motion too, the result would be 3.
        Assert.Equal(1f, a.Transform.Position.Z, 2);
        Assert.Equal(60, handler.Calls);
    }
}
