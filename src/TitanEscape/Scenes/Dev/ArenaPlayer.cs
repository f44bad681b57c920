using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Scenes.Dev;

/// <summary>The player of the arena: for now a simple marker that walks with the movement axes.</summary>
public static class ArenaPlayer
{
    public static GameObject Spawn(Vector3 position)
    {
        var player = new GameObject("Player") { Tag = "Player", Layer = Layers.Player };
        player.Transform.Position = position;
        player.AddComponent<ArenaMarkerMover>();

        var body = MeshRenderer.Create("body", MeshFactory.Capsule(0.45f, 1.8f), new Material("marker", Color.FromHex("#FF7A1A")), player.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // A nose shows which way the marker faces.
        var nose = MeshRenderer.Create("nose", MeshFactory.BevelledBox(new Vector3(0.3f, 0.2f, 0.4f)), new Material("markerNose", Color.FromHex("#F0F3FA")), player.Transform);
        nose.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.45f);
        return player;
    }
}
