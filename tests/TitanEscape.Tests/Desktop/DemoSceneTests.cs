/*
 * Boots the demo scene from the game's own build table, runs two frames so that its objects exist,
 * and looks them up. It then checks that there is a camera, a sun, a drawn floor and a walker in
 * view.
 */
using TitanEscape.Desktop.Launch;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Tests.Desktop;

/// <summary>The runner's smoke scene is a scene a window can show, not a blank screen.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void EngineDemo_has_a_camera_a_light_a_floor_and_a_walker_that_can_be_seen()
    {
        using var engine = new GameEngine(new EngineOptions { BuildTable = GameWiring.CreateBuildTable() });
        engine.Boot(DemoScene.Name);
        engine.RunFrames(2);

        var camera = GameObject.FindObjectOfType<Camera>();
        var walker = GameObject.FindWithTag("Player")!;
        Assert.NotNull(camera);
        Assert.NotNull(RenderSettings.For(engine.Scenes.ActiveScene).Sun);
        Assert.NotNull(GameObject.Find("Floor")?.GetComponent<MeshRenderer>());
        Assert.NotEmpty(walker.GetComponentsInChildren<MeshRenderer>());
        var toWalker = walker.Transform.Position - camera!.Transform.Position;
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.9 means within about 26 degrees.
        Assert.True(System.Numerics.Vector3.Dot(camera.Transform.Forward, System.Numerics.Vector3.Normalize(toWalker)) > 0.9f, "the camera should look at the walker");
    }
}
