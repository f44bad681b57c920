/*
 * Checks which camera is chosen to render and how world points map to the screen and back. Each
 * test starts an engine through RenderFixture and adds cameras with Make, whose order of calls
 * matters because ties on depth go to the camera enabled last. The choice is read from the static
 * Camera.Current and Camera.Main, so cameras belong to the running engine and are made only after
 * it.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Adding the component comes before setting its depth, so the choice of camera has to follow a
    /// depth given to a camera that already exists.
    /// </summary>
    private static Camera Make(string name, float depth, string tag = "Untagged")
    {
        var cam = new GameObject(name) { Tag = tag }.AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    [Fact]
    public void The_enabled_camera_of_highest_depth_renders_and_hands_back_when_disabled()
    {
        using var engine = RenderFixture.Engine();
        var main = Make("Main Camera", 0f, "MainCamera");
        var cutscene = Make("CutsceneCamera", 5f);
        Assert.Same(cutscene, Camera.Current);

        cutscene.Enabled = false;
        Assert.Same(main, Camera.Current);

        cutscene.Enabled = true;
        Assert.Same(cutscene, Camera.Current);
        // Switches off the whole object this time, with the component itself left enabled; the
        // camera must drop out just the same.
        cutscene.GameObject.SetActive(false);
        Assert.Same(main, Camera.Current);

        // The cutscene camera has to be current again before the destroy, or the hand-back checked
        // below would already have happened.
        cutscene.GameObject.SetActive(true);
        EngineObject.Destroy(cutscene.GameObject);
        // Gives the destroy a frame to take effect.
        engine.RunFrames(1);
        Assert.Same(main, Camera.Current);
        // Main goes by the "MainCamera" tag, while Current goes by depth.
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void On_equal_depth_the_camera_enabled_last_renders()
    {
        using var engine = RenderFixture.Engine();
        var a = Make("A", 1f);
        var b = Make("B", 1f);
        Assert.Same(b, Camera.Current);
        // Off and on again makes A the one enabled last, though B was created later.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Same(a, Camera.Current);
    }

    [Fact]
    public void No_camera_means_nothing_renders()
    {
        using var engine = RenderFixture.Engine();
        Assert.Null(Camera.Current);
        // This camera keeps the "Untagged" default, so Main finds nothing even though a camera
        // exists.
        Make("Other", 0f);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Screen_points_and_rays_agree_with_the_view()
    {
        using var engine = RenderFixture.Engine();
        engine.RenderWorld.ScreenWidth = 800;
        engine.RenderWorld.ScreenHeight = 600;
        var cam = Make("Cam", 0f);
        cam.Transform.Position = new Vector3(1f, 2f, -10f);
        cam.FieldOfView = 90f;

        // The point lies 10 units straight ahead, so it lands in the middle of 800 x 600, and Z
        // gives its distance in front of the camera.
        var centre = cam.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        Assert.Equal(400f, centre.X, 3);
        Assert.Equal(300f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);

        // With a 90° vertical view, a point as far up as it is ahead sits on the top edge; +X is to the right.
        var corner = cam.WorldToScreenPoint(new Vector3(1f + 10f * 800f / 600f, 12f, 0f));
        // At 10 units ahead the half height is 10 * tan 45° = 10 and the half width 10 * 800 / 600
        // = 13.33, so the point is the top right corner. Y is 0 there because screen Y grows
        // downwards.
        Assert.Equal(800f, corner.X, 2);
        Assert.Equal(0f, corner.Y, 2);

        var (origin, direction) = cam.ScreenPointToRay(new Vector2(400f, 300f));
        Assert.True(Vector3.Distance(Vector3.UnitZ, direction) < 1e-5f);
        // The ray starts on the near plane, not at the camera's own position.
        Assert.Equal(-10f + cam.NearClipPlane, origin.Z, 4);
        var (_, up) = cam.ScreenPointToRay(new Vector2(400f, 0f));
        // The top edge is 45° above the view axis, so the direction's Y is about 0.707, just over
        // the limit.
        Assert.True(up.Y > 0.7f, "the top of the screen looks up");
    }
}
