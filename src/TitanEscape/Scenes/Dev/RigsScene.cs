using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.UI;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// The clip set on rigs of four proportions (a hero, a guard, a civilian, a giant), one column per clip, each
/// figure looping its clip in place (<c>--scene Rigs</c>, not reachable from the menus). The camera pans along
/// the columns by itself; A/D (or the arrows) take over, and the label names the clip in the middle.
/// </summary>
public static class RigsScene
{
    public const string Name = SceneNames.Rigs;
    public const float Spacing = 2.2f;

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.SkyTopColor = Color.FromHex("#5D7FA8");
        settings.SkyHorizonColor = Color.FromHex("#D9CDB8");
        settings.FogColor = Color.FromHex("#D9CDB8");
        settings.FogDensity = 0.012f;
        settings.ShadowDistance = 25f;

        settings.AddSun("Sun", Color.FromHex("#FFE8C8"), 1f, new Vector3(45f, 150f, 0f));

        var clips = BaseClips.Standard.All.Select(c => c.Name).ToArray();
        var floor = MeshRenderer.Create("Floor", MeshFactory.Plane(clips.Length * Spacing * 2.6f + 20f, 40f, 24),
            new Material("floor", Color.FromHex("#9AA3AE")));
        floor.IsStatic = true;
        floor.CastShadows = false;
        floor.Transform.Position = new Vector3(clips.Length * Spacing * 0.6f, 0f, 6f);

        var hero = Content.Heroes.HeroCatalog.Basalt;
        RigShowcase.Build(Vector3.Zero,
            [Content.Heroes.HeroSkeletons.Small(hero), CharacterLooks.Guard, CharacterLooks.Civilians[1], Content.Heroes.HeroSkeletons.Giant(hero)],
            Spacing);

        var canvas = UiFactory.Canvas("RigsCanvas", referenceResolution: new Vector2(1280f, 720f));
        var label = UiFactory.Label("clipName", canvas.Transform, "", new Vector2(900f, 48f), fontSize: 30);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 48f));
        var hint = UiFactory.Label("rigsHint", canvas.Transform, "Rows: hero · guard · civilian · giant    A / D pan", new Vector2(900f, 32f), fontSize: 20);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(900f, 32f));

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = cameraObject.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        var pan = cameraObject.AddComponent<RigsCameraPan>();
        pan.Columns = clips;
        pan.Spacing = Spacing;
        pan.Label = label;
    }
}
