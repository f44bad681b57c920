using System.Numerics;
using System.Runtime.CompilerServices;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// A scene's look: sky gradient, hemispheric ambient light, fog and the sun. Each loaded scene has one
/// (made with defaults on first use); the active scene's settings are drawn. A scene builder sets them with
/// <c>RenderSettings.For(scene)</c>.
/// </summary>
public sealed class RenderSettings
{
    private static readonly ConditionalWeakTable<Scene, RenderSettings> All = new();

    /// <summary>The settings of a scene (made with defaults on first use).</summary>
    public static RenderSettings For(Scene scene) => All.GetValue(scene, static _ => new RenderSettings());

    /// <summary>The settings of the running engine's active scene.</summary>
    public static RenderSettings Active => For(GameEngine.Require().Scenes.ActiveScene);

    /// <summary>Sky colour straight up.</summary>
    public Color SkyTopColor { get; set; } = Color.FromHex("#5E8FC9");

    /// <summary>Sky colour at the horizon (also the default fog colour).</summary>
    public Color SkyHorizonColor { get; set; } = Color.FromHex("#F3D9B8");

    /// <summary>Colour below the horizon, where no geometry covers it.</summary>
    public Color SkyGroundColor { get; set; } = Color.FromHex("#8C8274");

    /// <summary>Ambient light from above (lights surfaces facing up).</summary>
    public Color AmbientSkyColor { get; set; } = Color.FromHex("#8FA6C4");

    /// <summary>Ambient light from below (lights surfaces facing down).</summary>
    public Color AmbientGroundColor { get; set; } = Color.FromHex("#6B5E52");

    /// <summary>Scale of both ambient colours (1 by default).</summary>
    public float AmbientIntensity { get; set; } = 1f;

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex("#E8D3B9");

    /// <summary>Exponential-squared fog density per metre (0.012 by default: half-fogged at about 70 m).</summary>
    public float FogDensity { get; set; } = 0.012f;

    /// <summary>The light that casts the shadow map; when null (or not live) the brightest directional light does.</summary>
    public Light? Sun { get; set; }

    /// <summary>
    /// Makes a directional light on a new root object, aimed by <paramref name="eulerAngles"/> (degrees), and makes it
    /// the sun of these settings. Soft shadows, as every light starts.
    /// </summary>
    public Light AddSun(string name, Color color, float intensity, Vector3 eulerAngles)
    {
        var sun = new GameObject(name).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = color;
        sun.Intensity = intensity;
        sun.Transform.EulerAngles = eulerAngles;
        Sun = sun;
        return sun;
    }

    /// <summary>How far from the camera sun shadows reach, metres (45 by default).</summary>
    public float ShadowDistance { get; set; } = 45f;

    /// <summary>
    /// Beyond this distance from the camera, metres, meshes that have a <see cref="Mesh.LowDetail"/> draw it (8 by
    /// default: a character's bevels are about two pixels wide there at 720 lines, and a crowd of guards closing in
    /// would otherwise be drawn in full, its triangles the frame's largest cost on software GL).
    /// </summary>
    public float DetailDistance { get; set; } = 8f;
}
