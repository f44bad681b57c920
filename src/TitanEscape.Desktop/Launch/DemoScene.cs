/*
 * Builds a small scene from code alone: a sun, a floor, five posts, a capsule walker and a camera.
 * Build wires it once; from then on Walker moves the player from the input axes and Follow places
 * the camera by the player's transform. GameWiring adds it to the game's build table, so it can be
 * started like any other scene.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// The runner's own smoke scene: a walker on a lit floor, driven by the move axes and watched by a following
/// camera, that counts its seconds in a setting.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Either value works with --scene: 30 or EngineDemo.
    /// </summary>
    public const int Index = 30;
    public const string Name = "EngineDemo";

    /// <summary>
    /// Four units up and seven back along world Z; the offset does not turn with the target.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 4f, -7f);

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.AddSun("Sun", Color.White, 1.1f, new Vector3(50f, -30f, 0f));

        var floor = MeshRenderer.Create("Floor", MeshFactory.Plane(40f, 40f, 8), new Material("floor", Color.FromHex("#5B6B82")));
        floor.IsStatic = true;
        // Five posts, Post0 to Post4, at x = -8, -4, 0, 4 and 8. Their y of 0.6 is half their
        // height.
        for (int i = -2; i <= 2; i++)
        {
            var post = MeshRenderer.Create("Post" + (i + 2), MeshFactory.BevelledBox(new Vector3(0.6f, 1.2f, 0.6f)), new Material("post", Color.FromHex("#8593A8")));
            post.Transform.Position = new Vector3(i * 4f, 0.6f, 6f);
            post.IsStatic = true;
        }

        // The "Player" tag is what GameProbe.Player searches for, so a state dump of this scene
        // has a position.
        var player = new GameObject("Hero") { Tag = "Player" };
        var body = MeshRenderer.Create("body", MeshFactory.Capsule(0.4f, 1.8f), new Material("walker", Color.FromHex("#FF7A1A")), player.Transform);
        // Raised by half the capsule's 1.8 height, which leaves the player's own origin at the
        // feet.
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        player.AddComponent<Walker>();

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<Follow>().target = player.Transform;
    }

    private sealed class Walker : Behaviour
    {
        protected override void Update()
        {
            var move = new Vector3(Engine.Input.Input.GetAxis("Horizontal"), 0, Engine.Input.Input.GetAxis("Vertical"));
            // Scaled by the frame's time, so speed does not depend on frame rate: a full axis over
            // 1/60 s moves 0.05 units.
            Transform.Position += move * 3f * Engine.Timing.Time.DeltaTime;
            // Counts frames, not time: at 60 frames a second one tick is two seconds.
            if (Engine.Timing.Time.FrameCount % 120 == 0) Prefs.SetInt("DemoTicks", Prefs.GetInt("DemoTicks") + 1);
        }
    }

    private sealed class Follow : Behaviour
    {
        public Transform? target;

        protected override void LateUpdate()
        {
            if (target is null) return;
            // Move first, then aim: LookAt has to work from the new position. The aim point is one
            // unit above the feet.
            Transform.Position = target.Position + CameraOffset;
            Transform.LookAt(target.Position + Vector3.UnitY);
        }
    }
}
