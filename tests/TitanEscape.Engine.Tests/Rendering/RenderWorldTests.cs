/*
 * Checks what the engine's render world keeps about live renderers, static changes, world bounds,
 * the sun and per-scene settings. Each test opens its own engine through RenderFixture and
 * disposes it at the end. That engine has to exist before Box or a GameObject is made, because
 * neither is handed an engine, yet the new renderers and lights turn up in engine.RenderWorld.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class RenderWorldTests
{
    private static MeshRenderer Box(string name, bool isStatic = false)
    {
        var r = MeshRenderer.Create(name, MeshFactory.Shared(PrimitiveShape.Box), new Material(name));
        r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void Renderers_are_listed_while_their_object_is_active_and_leave_when_destroyed()
    {
        using var engine = RenderFixture.Engine();
        var world = engine.RenderWorld;
        var a = Box("A");
        var b = Box("B");
        Assert.Equal(2, world.Renderers.Count);

        a.GameObject.SetActive(false);
        Assert.Equal([b], world.Renderers);
        a.GameObject.SetActive(true);
        Assert.Contains(a, world.Renderers);

        // Destroy is checked only after one frame has run, while DestroyImmediate further down is
        // checked at once.
        EngineObject.Destroy(b.GameObject);
        engine.RunFrames(1);
        Assert.Equal([a], world.Renderers);

        var copy = EngineObject.Instantiate(a.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Equal(2, world.Renderers.Count);
        Assert.Contains(copy, world.Renderers);
        EngineObject.DestroyImmediate(a.GameObject);
        Assert.Equal([copy], world.Renderers);
    }

    [Fact]
    public void Static_renderers_report_what_changed_so_their_group_can_merge_again()
    {
        using var engine = RenderFixture.Engine();
        var world = engine.RenderWorld;
        var wall = Box("Wall", isStatic: true);
        var crate = Box("Crate");
        var changed = new List<MeshRenderer>();
        // The first drain takes up the changes caused by creation: the static wall is reported and
        // the movable crate is not.
        world.DrainStaticChanges(changed);
        Assert.Equal([wall], changed);

        changed.Clear();
        // Read after the drain, so the version can only differ later if a static renderer has
        // changed.
        int version = world.StaticVersion;
        crate.Material = new Material("other");
        world.DrainStaticChanges(changed);
        Assert.Empty(changed);
        Assert.Equal(version, world.StaticVersion);

        // The wall changes twice but must be listed once. The crate counts because becoming static
        // is itself a change, which gives two entries.
        wall.Enabled = false;
        wall.Material = new Material("moss");
        crate.IsStatic = true;
        world.DrainStaticChanges(changed);
        Assert.Equal(2, changed.Count);
        Assert.Contains(wall, changed);
        Assert.Contains(crate, changed);
        Assert.True(world.StaticVersion > version);
    }

    [Fact]
    public void World_bounds_follow_the_pose()
    {
        using var engine = RenderFixture.Engine();
        var r = Box("Pillar");
        r.Transform.Position = new Vector3(5f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(1f, 4f, 1f);
        // The box is 4 long on Y until the quarter turn lays it along X, so it spans 5 ± 2 there,
        // from 3 to 7, and ± 0.5 on Y.
        r.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); // lying along X
        var (min, max) = r.WorldBounds;
        Assert.Equal(3f, min.X, 3);
        Assert.Equal(7f, max.X, 3);
        Assert.Equal(-0.5f, min.Y, 3);
    }

    [Fact]
    public void The_sun_is_the_scenes_choice_else_the_brightest_directional_light()
    {
        using var engine = RenderFixture.Engine();
        var world = engine.RenderWorld;
        var settings = new RenderSettings();
        Assert.Null(world.FindSun(settings));

        var dim = new GameObject("Dim").AddComponent<Light>();
        dim.Type = LightType.Directional;
        dim.Intensity = 0.3f;
        var bright = new GameObject("Bright").AddComponent<Light>();
        // Intensity stays at its default, which has to exceed Dim's 0.3 for this light to win.
        bright.Type = LightType.Directional;
        new GameObject("Lamp").AddComponent<Light>().Intensity = 5f; // a point light never acts as the sun
        Assert.Same(bright, world.FindSun(settings));

        settings.Sun = dim;
        Assert.Same(dim, world.FindSun(settings));
        // A disabled light loses the role even though the settings still name it.
        dim.Enabled = false;
        Assert.Same(bright, world.FindSun(settings));
    }

    [Fact]
    public void Scene_settings_belong_to_their_scene()
    {
        using var engine = RenderFixture.Engine();
        var active = RenderSettings.Active;
        Assert.Same(active, RenderSettings.For(engine.Scenes.ActiveScene));
        active.FogDensity = 0.5f;
        Assert.Equal(0.5f, RenderSettings.For(engine.Scenes.ActiveScene).FogDensity);
        Assert.NotSame(active, RenderSettings.For(engine.Scenes.Surviving));
    }
}
