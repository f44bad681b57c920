using System.Collections;
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Core;

public class FrameOrderTests
{
    private sealed class Phases : Behaviour
    {
        public readonly List<string> Seen = new();
        protected override void FixedUpdate() => Seen.Add("FixedUpdate");
        protected override void Update() => Seen.Add("Update");
        protected override void LateUpdate() => Seen.Add("LateUpdate");
        /// <summary>
        /// Reached by name through Invoke, so it has to stay a method without parameters.
        /// </summary>
        public void Delayed()
        {
            Seen.Add("DelayedCall");
            Destroy(GameObject); // asked for inside the frame: the rest of the frame still runs
        }
        /// <summary>
        /// The first yield hands control back inside StartCoroutine, so the entry is written when
        /// the engine resumes the routine in its next frame and marks the routine phase.
        /// </summary>
        public IEnumerator Resume() { yield return null; Seen.Add("Routine"); }
    }

    /// <summary>A physics module that only notes its step.</summary>
    private sealed class Physics : IPhysicsBackend
    {
        /// <summary>
        /// Links the module to the list under test; while it is null, steps leave no trace.
        /// </summary>
        public Phases? Owner;
        public void Step(float dt) => Owner?.Seen.Add("PhysicsStep");
        public PhysicsSettings Settings { get; } = new();
        public void ColliderChanged(Collider collider) { }
        public void RigidbodyChanged(Rigidbody body) { }
        public void SyncTransforms() { }
        /// <summary>
        /// Returning false tells the caller that this module holds no velocity for the body; the
        /// out values are set only because the language demands it.
        /// </summary>
        public bool TryGetVelocity(Rigidbody body, out Vector3 linear, out Vector3 angular) { linear = angular = Vector3.Zero; return false; }
        public void SetVelocity(Rigidbody body, Vector3 linear) { }
        public void SetAngularVelocity(Rigidbody body, Vector3 angular) { }
        public void AddForce(Rigidbody body, Vector3 force, ForceMode mode) { }
        public void AddForceAtPosition(Rigidbody body, Vector3 force, Vector3 position, ForceMode mode) { }
        public void AddTorque(Rigidbody body, Vector3 torque, ForceMode mode) { }
        public void MovePosition(Rigidbody body, Vector3 position) { }
        public void MoveRotation(Rigidbody body, Quaternion rotation) { }
        public void SetSleeping(Rigidbody body, bool sleeping) { }
        public bool IsSleeping(Rigidbody body) => false;
        public Vector3 GetWorldCenterOfMass(Rigidbody body) => body.Transform.Position;
        public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit) { hit = default; return false; }
        public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> results) { }
        public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit) { hit = default; return false; }
        public void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results) { }
    }

    /// <summary>A sound device that notes when the engine mixes the frame's voices, and whether layout was done by then.</summary>
    private sealed class MixingBackend(List<string> journal) : IAudioBackend
    {
        public bool IsAvailable => true;
        public string? UnavailableReason => null;
        public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop) => 0;
        public void SetVoice(int voice, float volume, float pan) { }
        public void SetPaused(int voice, bool paused) { }
        public void Stop(int voice) { }
        /// <summary>
        /// Writes a different name when layout is still pending, so a wrong order shows up as a
        /// mismatch in the journal.
        /// </summary>
        public void Update() => journal.Add(UiSystem.Current.LayoutDirty ? "Audio (layout pending)" : "Audio");
        public void Dispose() { }
    }

    /// <summary>Receives the animation event: notes it and moves a canvas element, so layout has work after it.</summary>
    private sealed class Pose : Behaviour
    {
        public List<string> Journal = null!;
        public RectTransform Panel = null!;
        /// <summary>
        /// Called by the animation event through its name. Widening the panel by one unit makes the
        /// layout dirty again in the middle of the frame, which the audio step would notice if
        /// layout did not run in between.
        /// </summary>
        public void Posed()
        {
            Journal.Add("Animation");
            Panel.SizeDelta += new Vector2(1f, 0f);
        }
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
        // Warm-up frame. The step of 0.02 s equals the fixed step, so the measured frame holds
        // exactly one FixedUpdate and one physics step.
        engine.Step(0.02);
        p.Seen.Clear();

        // A delay of zero does not run the method on the spot: it falls due in the next frame,
        // after Update.
        p.Invoke(nameof(Phases.Delayed), 0f);
        p.StartCoroutine(p.Resume());
        engine.Step(0.02);

        // DelayedCall destroys the object halfway through, yet the routine, LateUpdate and Render
        // entries still follow, because destruction waits for the end of the frame.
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

        // No frame is in progress here, so the object must be gone before the next one reaches
        // FixedUpdate or Update; otherwise Seen would hold entries.
        EngineObjectApi.Destroy(p.GameObject);
        engine.Step(0.02);

        Assert.Empty(p.Seen);
        Assert.False(p);
    }

    [Fact]
    public void Animation_then_layout_then_audio_whatever_order_their_components_were_made_in()
    {
        using var engine = EngineFixture.Create();
        var journal = new List<string>();
        // Made in the reverse of the frame order: an audio source, a canvas, then an animator.
        engine.Audio.Backend = new MixingBackend(journal);
        // A looping voice is kept playing across both frames, so the mixing step has something to
        // work on.
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        speaker.Clip = AudioClip.Create("hum", new float[4410], 1, 44100);
        speaker.Loop = true;
        speaker.SpatialBlend = 1f;
        speaker.Play();
        var canvas = UiFactory.Canvas("hud");
        var panel = UiObject.Create("panel", canvas.Transform).Rect();

        // Frames last about 0.0167 s: the first leaves the clip short of the event at 0.02 s, and
        // the second carries it to about 0.0333 s and so past it.
        var clip = new AnimationClip("idle", 1f, loop: true).Event(0.02f, nameof(Pose.Posed));
        var controller = new AnimatorController("c");
        controller.AddState("Idle", clip);
        var figure = new GameObject("figure");
        var pose = figure.AddComponent<Pose>();
        (pose.Journal, pose.Panel) = (journal, panel);
        figure.AddComponent<Animator>().Controller = controller;
        engine.PostLateUpdate += () => journal.Add("PostLateUpdate");

        engine.Step(1.0 / 60.0);
        // Drops what the first frame wrote, including its audio and PostLateUpdate entries.
        journal.Clear();
        engine.Step(1.0 / 60.0); // the clip passes its event

        // Plain Audio, without the layout pending suffix, proves that layout ran after the event
        // dirtied it and before the mix.
        Assert.Equal(["Animation", "Audio", "PostLateUpdate"], journal);
    }
}
