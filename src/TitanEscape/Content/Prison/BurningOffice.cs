using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Mission 4's office, ready to burn: its shell (the roof and a skin over its walls, coloured through the mesh's
/// vertex colours) becomes the one renderer whose material the failure swaps for the burnt one, so walls and
/// roof char together; the fire grows flames out of the doorways and along the eaves, with drifting embers; and the
/// hero's own bars and buttons go with the level's controls, and his input with them, while the camera shows the fire.
/// </summary>
public static class BurningOffice
{
    /// <summary>How far the skin stands off the walls, metres (clear of their faces).</summary>
    private const float Skin = 0.03f;

    public static void Dress(MissionController_KR4 setup, GameObject? heroHud)
    {
        if (heroHud is not null) setup.OfficeBurning += () => heroHud.SetActive(false);
        // The cut-scene owns the hero, as the city's do: the keys no longer walk him off the shot.
        setup.OfficeBurning += () =>
        {
            if (setup.player?.GetComponent<BasicBehaviour>() is { } hero) hero.offjoystickinput = true;
        };
        var building = setup.building;
        var fire = setup.fire;
        if (building?.GetComponent<MeshRenderer>() is { Mesh: { } roof } shell)
        {
            var origin = building.Transform.Position;
            var parts = new List<(Mesh, Matrix4x4)> { (roof, Matrix4x4.Identity) };
            foreach (var piece in CompoundLayout.Pieces)
            {
                if (!piece.Visible || piece.Material != CompoundMaterial.Office) continue;
                var box = PrisonPalette.Tint(MeshFactory.BevelledBox(piece.Size + new Vector3(Skin * 2f), 0.02f), PrisonPalette.ColorOf(CompoundMaterial.Office));
                parts.Add((box, Matrix4x4.CreateTranslation(piece.Centre - origin)));
            }
            shell.Mesh = MeshCombiner.Combine("officeShell", parts);
        }
        if (fire is null) return;
        var at = fire.Transform.Position;
        // Out of the side door and the office door, and along the north eaves.
        Flames("doorFlamesWest", fire.Transform, new Vector3(13.6f, 1.2f, -22f), new Vector3(-90f, 0f, 0f), 1.1f, 30f);
        Flames("doorFlamesNorth", fire.Transform, new Vector3(27f, 1.2f, -13.6f), new Vector3(-90f, 0f, 0f), 1.1f, 30f);
        for (int i = 0; i < 3; i++)
            Flames($"eaveFlames{i}", fire.Transform, new Vector3(16.5f + i * 6f, CompoundLayout.BuildingHeight + 0.4f, -14.8f), new Vector3(-90f, 0f, 0f), 1.6f, 26f);
        var embers = new GameObject("embers");
        embers.Transform.SetParent(fire.Transform);
        embers.Transform.Position = at + new Vector3(0f, 1f, 0f);
        embers.Transform.Rotation = MathUtil.FromEuler(-90f, 0f, 0f);
        var e = embers.AddComponent<ParticleEmitter>();
        e.EmissionRate = 25f;
        e.MaxParticles = 120;
        e.ShapeRadius = 6f;
        e.ShapeAngle = 25f;
        e.StartLifetime = new FloatRange(1.5f, 3f);
        e.StartSpeed = new FloatRange(2f, 4f);
        e.StartSize = new FloatRange(0.05f, 0.12f);
        e.GravityModifier = -0.05f;
        e.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFD070")), (1f, Color.FromHex("#FF5010").WithAlpha(0f)));
    }

    private static void Flames(string name, Transform parent, Vector3 at, Vector3 euler, float size, float rate)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.FromEuler(euler);
        var flames = go.AddComponent<ParticleEmitter>();
        flames.EmissionRate = rate;
        flames.MaxParticles = 80;
        flames.StartLifetime = new FloatRange(0.5f, 1f);
        flames.StartSpeed = new FloatRange(1.5f, 3.2f);
        flames.StartSize = new FloatRange(0.6f * size, 1.2f * size);
        flames.ShapeRadius = 0.6f * size;
        flames.ShapeAngle = 14f;
        flames.GravityModifier = -0.1f;
        flames.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFE08A")), (0.4f, Color.FromHex("#FF7A1A")), (1f, Color.FromHex("#A02010").WithAlpha(0f)));
        flames.SizeOverLife = FloatCurve.Linear(1f, 0.4f);
    }
}
