using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Content.Menus;

/// <summary>
/// The small lit set behind a menu: a dark studio with prison bars at the back, a round stage lit by a warm
/// key light and a rim light in the screen's colour, and the camera that frames the stage on the left of the
/// screen (the canvas takes the right).
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the hero on show stands (world position of the stage top).</summary>
    public static readonly Vector3 StageSpot = new(-1.7f, 0.3f, 0.6f);

    /// <summary>Builds the set into the scene being built; returns the stage, the parent for the models on show.</summary>
    public static Transform Build(Scene scene, ThemeColor rim)
    {
        var settings = RenderSettings.For(scene);
        settings.SkyTopColor = new Color(0.05f, 0.06f, 0.1f);
        settings.SkyHorizonColor = new Color(0.16f, 0.19f, 0.27f);
        settings.SkyGroundColor = new Color(0.05f, 0.05f, 0.07f);
        settings.AmbientSkyColor = new Color(0.32f, 0.36f, 0.46f);
        settings.AmbientGroundColor = new Color(0.14f, 0.13f, 0.14f);
        settings.FogColor = new Color(0.09f, 0.11f, 0.16f);
        settings.FogDensity = 0.05f;

        var set = new GameObject("MenuBackdrop");
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.SetParent(set.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 80f;
        cameraObject.Transform.Position = new Vector3(0f, 1.55f, -5.6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.05f, 0.6f));

        var sun = new GameObject("Key Light");
        sun.Transform.SetParent(set.Transform, false);
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(1f, 0.9f, 0.76f);
        key.Intensity = 1.1f;
        sun.Transform.LocalEulerAngles = new Vector3(48f, 28f, 0f);
        settings.Sun = key;

        var rimObject = new GameObject("Rim Light");
        rimObject.Transform.SetParent(set.Transform, false);
        rimObject.Transform.Position = StageSpot + new Vector3(0.4f, 2.4f, 1.6f);
        var rimLight = rimObject.AddComponent<Light>();
        rimLight.Type = LightType.Point;
        rimLight.Color = rim.ToUi();
        rimLight.Intensity = 2.2f;
        rimLight.Range = 6f;

        var floor = new Material("Menu floor", new Color(0.13f, 0.15f, 0.2f));
        var wall = new Material("Menu wall", new Color(0.2f, 0.23f, 0.3f));
        var bars = new Material("Menu bars", new Color(0.33f, 0.37f, 0.45f));
        var stageTop = new Material("Menu stage", rim.ToUi() * 0.55f);

        Static("Floor", MeshFactory.Plane(30f, 30f), floor, new Vector3(0, 0, 6), set);
        Static("BackWall", MeshFactory.BevelledBox(new Vector3(30f, 8f, 0.4f), 0.05f), wall, new Vector3(0, 4f, 5.5f), set);
        for (int i = 0; i < 16; i++)
            Static("Bar" + i, MeshFactory.Cylinder(0.06f, 5.2f), bars, new Vector3(-6f + i * 0.8f, 2.6f, 5f), set);
        Static("BarRail", MeshFactory.BevelledBox(new Vector3(13f, 0.18f, 0.18f), 0.04f), bars, new Vector3(0, 4.9f, 5f), set);

        var stage = new GameObject("Stage");
        stage.Transform.SetParent(set.Transform, false);
        stage.Transform.Position = StageSpot;
        Static("StageBase", MeshFactory.Cylinder(1.05f, 0.26f), wall, new Vector3(0, -0.17f, 0), stage);
        Static("StageTop", MeshFactory.Cylinder(0.95f, 0.08f), stageTop, new Vector3(0, -0.02f, 0), stage);
        return stage.Transform;
    }

    private static void Static(string name, Mesh mesh, Material material, Vector3 localPosition, GameObject parent)
    {
        var r = MeshRenderer.Create(name, mesh, material, parent.Transform);
        r.Transform.LocalPosition = localPosition;
        r.IsStatic = true;
    }
}
