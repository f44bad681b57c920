/*
 * Steers a spawned hero's orbit camera through the fixture and measures where it ends up. Each
 * test lets the camera settle for some frames, changes one thing (an obstacle, the look axis, the
 * sprint keys), then runs enough frames for the camera to answer. Distances are taken from a point
 * on the hero's body and not from his feet, because that is what the camera circles.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Hero;

/// <summary>The orbit camera: look input, angle limits, and keeping walls out from between it and the hero.</summary>
public sealed class HeroCameraTests
{
    /// <summary>
    /// The hero's position is at floor level, so the point to measure from lies 1 m above it.
    /// </summary>
    private static Vector3 Pivot(HeroFixture f) => f.Position + new Vector3(0f, 1f, 0f);

    [Fact]
    public void A_wall_behind_the_hero_pulls_the_camera_in_front_of_it_at_once_and_it_eases_back_out_when_gone()
    {
        using var f = new HeroFixture();
        f.Frames(30);
        float open = Vector3.Distance(f.Hero.Camera.Transform.Position, Pivot(f));
        Assert.InRange(open, 2.8f, 3.4f);

        var wall = new GameObject("Wall");
        // The box is 0.3 deep, so its near face lies at −1.6 + 0.15 = −1.45, well inside the open
        // distance of about 3 m.
        wall.Transform.Position = new Vector3(0f, 1.5f, -1.6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 4f, 0.3f);
        f.Frames(1);

        var cam = f.Hero.Camera.Transform.Position;
        Assert.True(cam.Z > -1.45f, $"the camera should sit in front of the wall (z −1.45), is at {cam}");
        Assert.False(PhysicsWorld.Linecast(Pivot(f), cam, out var hit) && hit.Collider!.Name == "Wall", "nothing may stand between the camera and the hero");

        EngineObject.Destroy(wall);
        f.Frames(90);
        Assert.InRange(Vector3.Distance(f.Hero.Camera.Transform.Position, Pivot(f)), open - 0.1f, open + 0.1f);
    }

    [Fact]
    public void Looking_up_and_down_stops_at_the_angle_limits()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        var cam = f.Hero.Camera;
        // An override stays in force on later frames, so a full second of it pushes the angle
        // right up against the limit.
        f.Engine.Input.SetAxisOverride("Mouse Y", 1f);
        f.Seconds(1);
        Assert.Equal(cam.maxVerticalAngle, cam.angleV, 0.01f);
        f.Engine.Input.SetAxisOverride("Mouse Y", -1f);
        f.Seconds(1);
        Assert.Equal(cam.minVerticalAngle, cam.angleV, 0.01f);
    }

    [Fact]
    public void Sprinting_widens_the_view_and_it_narrows_back_after()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        var camera = f.Hero.Camera.GetComponent<TitanEscape.Engine.Rendering.Camera>()!;
        float normal = camera.FieldOfView;
        f.Hold(KeyCode.W);
        f.Hold(KeyCode.LeftShift);
        f.Seconds(1.5);
        Assert.InRange(camera.FieldOfView, 98f, 100f);
        f.Release(KeyCode.LeftShift);
        f.Release(KeyCode.W);
        f.Seconds(1.5);
        // The upper margin is wider, as the view may still be easing back down after 1.5 s.
        Assert.InRange(camera.FieldOfView, normal - 0.5f, normal + 2f);
    }
}
