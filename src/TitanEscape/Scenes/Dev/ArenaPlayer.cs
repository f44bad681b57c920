using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// The player of the arena: the chosen hero ("SelectedHorse") with his orbit camera, stamina and power bars and
/// on-screen controls, plus punching dummies and a tall tower to fly around. The hero needs physics; on an engine
/// without a physics module a simple marker that walks with the movement axes stands in.
/// </summary>
public static class ArenaPlayer
{
    public const string NoPhysicsLine = "Arena: no physics module is installed, so a marker stands in for the hero";

    public static GameObject Spawn(Vector3 position)
    {
        if (GameEngine.Require().Physics is not IPhysicsBackend)
        {
            Debug.Log(NoPhysicsLine);
            return SpawnMarker(position);
        }
        ArenaHeroProps.Build();
        var hero = HeroFactory.Spawn(position, new HeroSpawnOptions
        {
            Clips = HeroClipSet.Standard,
            LevelSound = LevelSoundBank.LevelMusic,
        });
        hero.Hero.AddComponent<ArenaHeroCameraTakeover>().heroCamera = hero.Camera.GetComponent<Camera>();
        var photo = new GameObject("HeroPhotoCamera");
        photo.AddComponent<Camera>().Depth = 5f;
        photo.AddComponent<ArenaHeroPhotoCamera>().hero = hero.Hero.Transform;
        return hero.Hero;
    }

    private static GameObject SpawnMarker(Vector3 position)
    {
        var player = new GameObject("Player") { Tag = "Player", Layer = GameLayers.Player };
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
