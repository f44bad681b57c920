/*
 * Fixes the order of phases inside one engine frame and the moment at which a destroy takes
 * effect. A Phases behaviour, a fake physics world, a fake renderer and two engine events all
 * write to the same Seen list, so its contents are the frame's order.
 */
using System.Collections;
using TitanEscape.Engine.Core;

namespace TitanEscape.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Owns the shared list; Delayed and Resume are started by the test, not by the engine's hooks.
    /// </summary>
    private sealed class Phases : Behaviour
    {
        public readonly List<string> Seen = new();
        protected override void FixedUpdate() => Seen.Add("FixedUpdate");
        protected override void Update() => Seen.Add("Update");
        protected override void LateUpdate() => Seen.Add("LateUpdate");
        public void Delayed()
        {
            Seen.Add("DelayedCall");
            Destroy(GameObject); // asked for inside the frame: the rest of the frame still runs
        }
        public IEnumerator Resume() { yield return null; Seen.Add("Routine"); }
    }

    private sealed class Physics : Engine.Runtime.IPhysicsSimulation
    {
        /// <summary>
        /// While this is null, a step records nothing.
        /// </summary>
        public Phases? Owner;
        public void Step(float dt) => Owner?.Seen.Add("PhysicsStep");
    }

    private sealed class Renderer : Engine.Runtime.IFrameRenderer
    {
        public Phases? Owner;
        public void Render(Engine.GameEngine engine) => Owner?.Seen.Add("Render");
    }

    [Fact]
    public void One_frame_runs_input_host_physics_update_calls_routines_late_render_then_end_of_frame()
    {
        using var engine = EngineFixture.Create();
        var p = new GameObject("phases").AddComponent<Phases>();
        engine.Physics = new Physics { Owner = p };
        engine.Renderer = new Renderer { Owner = p };
        engine.EarlyUpdate += () => p.Seen.Add("EarlyUpdate");
        engine.PostLateUpdate += () => p.Seen.Add("PostLateUpdate");
        // A warm-up frame gets the first-frame work out of the way; its entries are then cleared.
        engine.Step(0.02);
        p.Seen.Clear();

        p.Invoke(nameof(Phases.Delayed), 0f);
        // The routine runs to its yield at once, so its entry falls in the next step, after the
        // delayed call.
        p.StartCoroutine(p.Resume());
        engine.Step(0.02);

        // The delayed call destroys the object midway, yet four more entries follow it.
        Assert.Equal(["EarlyUpdate", "FixedUpdate", "PhysicsStep", "Update", "DelayedCall", "Routine", "LateUpdate", "PostLateUpdate", "Render"], p.Seen);
        Assert.False(p); // destroyed at the end of that frame
    }

    [Fact]
    public void Destroy_asked_for_between_frames_lands_before_the_next_frame_runs_any_hook()
    {
        using var engine = EngineFixture.Create();
        var p = new GameObject("gone").AddComponent<Phases>();
        engine.Step(0.02);
        p.Seen.Clear();

        // Asked for outside a frame, unlike above, so not even FixedUpdate may run on the object.
        EngineObjectApi.Destroy(p.GameObject);
        engine.Step(0.02);

        Assert.Empty(p.Seen);
        Assert.False(p);
    }
}
