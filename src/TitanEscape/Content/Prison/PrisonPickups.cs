using System.Numerics;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>The objective pieces: the spinning key to pick up and the glowing pad in front of a door or booth.</summary>
public static class PrisonPickups
{
    private static readonly Lazy<Material> Gold = new(() => new Material("keyGold", Color.FromHex("#FFC83D")) { Emission = Color.FromHex("#7A5200") });
    private static readonly Lazy<Material> Pad = new(() => new Material("checkpointPad", Color.FromHex("#3FCB6B")) { Emission = Color.FromHex("#1F7A3A") });

    /// <summary>A key at <paramref name="at"/> (on the floor below it), spinning at hip height; inactive until its objective.</summary>
    public static CheckPoint Key(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        go.SetActive(false);
        var spin = new GameObject("Keyrotate").Transform;
        spin.SetParent(go.Transform, worldPositionStays: false);
        spin.LocalPosition = new Vector3(0f, 1.1f, 0f);
        spin.GameObject.AddComponent<Keyrotate>().RotationSpeed = 120f;
        var bow = MeshRenderer.Create("bow", MeshFactory.Cylinder(0.16f, 0.06f, 12), Gold.Value, spin);
        bow.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        bow.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        var shaft = MeshRenderer.Create("shaft", MeshFactory.BevelledBox(new Vector3(0.06f, 0.42f, 0.06f), 0.01f), Gold.Value, spin);
        shaft.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var tooth = MeshRenderer.Create($"tooth{i}", MeshFactory.BevelledBox(new Vector3(0.12f, 0.05f, 0.05f), 0.01f), Gold.Value, spin);
            tooth.Transform.LocalPosition = new Vector3(0.06f, -0.22f - i * 0.09f, 0f);
        }
        var glow = MeshRenderer.Create("glow", MeshFactory.Cylinder(0.5f, 0.03f, 16), Gold.Value, go.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.1f;
        trigger.Center = new Vector3(0f, 1f, 0f);
        var checkpoint = go.AddComponent<CheckPoint>();
        checkpoint.Reached += _ => AudioSource.PlayClipAtPoint(PrisonSounds.Chime, at, 0.8f);
        return checkpoint;
    }

    /// <summary>A pad at <paramref name="at"/> that the player steps on to unlock what stands beyond it.</summary>
    public static CheckPoint Checkpoint(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        go.SetActive(false);
        var pad = MeshRenderer.Create("pad", MeshFactory.BevelledBox(new Vector3(2.6f, 0.06f, 2.6f), 0.02f), Pad.Value, go.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var ring = MeshRenderer.Create("ring", MeshFactory.Cylinder(0.3f, 0.08f, 12), Gold.Value, go.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Wider than the doorway, so a player who comes at it a little to the side still unlocks it.
        trigger.Size = new Vector3(3f, 2f, 3f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        return go.AddComponent<CheckPoint>();
    }
}
