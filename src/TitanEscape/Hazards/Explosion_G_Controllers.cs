using System.Numerics;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>
/// The level's explosions, on the "GameController" object: a touched mine's blast (<see cref="explosionparticles"/>
/// entry 0, <see cref="explosion"/>) and a kicked car's (entry 1, <see cref="explosioncar"/>), which also hurls the
/// car away. A car blows up once, however many of the kicking limbs touch it.
/// </summary>
public sealed class Explosion_G_Controllers : Behaviour
{
    /// <summary>The kick's impulse on the car, N·s along the kicker's heading.</summary>
    public const float CarKickImpulse = 20000f;

    public GameObject?[] explosionparticles = [];
    public AudioClip? explosion;
    public AudioClip? explosioncar;

    private readonly HashSet<GameObject> _blownCars = new();

    /// <summary>Raised with each blast made: the effect's copy and where it went off.</summary>
    public event Action<GameObject, Vector3>? Blasted;

    /// <summary>The live controller: the one on the object tagged "GameController".</summary>
    public static Explosion_G_Controllers? OfLevel() => GameObject.FindWithTag("GameController")?.GetComponent<Explosion_G_Controllers>();

    public void onExplosiongenome(GameObject genome)
    {
        Play(explosion);
        Make(0, genome.Transform.Position);
    }

    public void onExplosionCar(GameObject player, GameObject car)
    {
        if (!_blownCars.Add(car)) return;
        Play(explosioncar);
        Make(1, car.Transform.Position);
        // The kicker's body heading: a kicking foot's own axes point wherever the clip holds the foot.
        var heading = player.Transform.Root.Forward;
        heading.Y = 0f;
        if (heading.LengthSquared() > 1e-6f) heading = Vector3.Normalize(heading);
        if (car.GetComponent<Rigidbody>() is not { } body) return;
        // A parked car is held in place; the kick lets it go.
        body.IsKinematic = false;
        body.AddForce(heading * CarKickImpulse, ForceMode.Impulse);
    }

    /// <summary>True once <paramref name="car"/> was blown up.</summary>
    public bool HasBlown(GameObject car) => _blownCars.Contains(car);

    private static void Play(AudioClip? clip)
    {
        if (clip is null) return;
        GameObject.FindWithTag("MainCamera")?.GetComponent<AudioSource>()?.PlayOneShot(clip, 0.4f);
    }

    private void Make(int entry, Vector3 at)
    {
        if (entry >= explosionparticles.Length || explosionparticles[entry] is not { } template) return;
        var blast = Instantiate(template, at, Quaternion.Identity);
        Blasted?.Invoke(blast, at);
    }
}
