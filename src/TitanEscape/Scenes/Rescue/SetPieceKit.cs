using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Scenes.Rescue;

/// <summary>Pieces several rescues share: the alert sign over a person in danger, a gust at a pick-up, a warning beacon.</summary>
public static class SetPieceKit
{
    /// <summary>A red "!" that floats and turns over a person who needs help. Starts hidden.</summary>
    public static GameObject AlertSign(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var red = CityKit.Paint(Color.FromHex("#FF3A2A"), Color.FromHex("#C01A10"));
        var sign = new GameObject("sign");
        sign.Transform.SetParent(go.Transform, worldPositionStays: false);
        CityKit.Part("bar", sign.Transform, MeshFactory.BevelledBox(new Vector3(0.18f, 0.55f, 0.18f), 0.04f), red, new Vector3(0f, 0.2f, 0f)).CastShadows = false;
        CityKit.Part("dot", sign.Transform, MeshFactory.Sphere(0.12f, 10, 6), red, new Vector3(0f, -0.25f, 0f)).CastShadows = false;
        var spin = sign.AddComponent<Spinner>();
        spin.degreesPerSecond = 120f;
        spin.bob = 0.12f;
        go.SetActive(false);
        return go;
    }

    /// <summary>A gust of dust and air where the hero snatches someone, played each time it is shown. Starts hidden.</summary>
    public static GameObject Gust(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        CityKit.Burst("gust", go.Transform, new Vector3(0f, 1f, 0f), Color.FromHex("#F4F2EA").WithAlpha(0.8f), 40, 6f, 0.7f, -0.05f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A flashing emergency beacon (a light and a glowing lamp). Starts hidden.</summary>
    public static GameObject Beacon(string name, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        CityKit.Part("lamp", go.Transform, MeshFactory.Sphere(0.22f, 10, 6), CityKit.Paint(color, color), Vector3.Zero).CastShadows = false;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 2f;
        light.Range = 9f;
        light.Shadows = LightShadows.None;
        var flicker = go.AddComponent<FlickerLight>();
        flicker.Amount = 0.9f;
        flicker.Speed = 4f;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A piece of a rescue under <paramref name="root"/>: made shown, so what <paramref name="fill"/> puts in it
    /// wakes as it is made, then hidden until the rescue shows it.
    /// </summary>
    public static GameObject Hidden(string name, Transform root, Action<Transform> fill)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        fill(go.Transform);
        go.SetActive(false);
        return go;
    }

    /// <summary>The camera's target after a pick-up: rides with the hero, so the shot finds him wherever he caught the person.</summary>
    public static GameObject AfterPickUp(string name, RescueStage stage)
    {
        var hero = stage.Hero.Hero.Transform;
        var point = RescueMarkers.Point(name, hero.Position + new Vector3(0f, 1.2f, 0f), hero.EulerAngles.Y + 35f);
        point.Transform.SetParent(hero, worldPositionStays: true);
        return point;
    }
}
