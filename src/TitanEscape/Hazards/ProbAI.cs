using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>
/// A prop (a crate, a sapling) that stands still until something damaging ("Hit") or the hammer ("HammerJump")
/// strikes it, then flies off along the striker's up and forward axes with a spin: a fist or foot pushes a tree
/// with 10 and anything else with 100, other strikers ten times that as much.
/// </summary>
public sealed class ProbAI : Behaviour
{
    public float force;

    private Rigidbody? _body;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        force = CompareTag("tree") ? 50f : 500f;
    }

    protected override void OnCollisionEnter(Collision collision) => Struck(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Struck(other.GameObject);

    /// <summary>The push for a strike by <paramref name="hitterName"/> on a prop that is a tree or not.</summary>
    public static float ForceFor(string hitterName, bool tree)
    {
        bool limb = hitterName is "RightHand" or "RightFoot";
        return (limb ? 10f : 50f) * (tree ? 1f : 10f);
    }

    public void play_Hit_Sound() => GetComponent<AudioSource>()?.Play();

    private void Struck(GameObject hitter)
    {
        if (!hitter.CompareTag("HammerJump") && !hitter.CompareTag("Hit")) return;
        force = ForceFor(hitter.Name, CompareTag("tree"));
        _body ??= GetComponent<Rigidbody>();
        if (_body is null) return;
        _body.IsKinematic = false;
        var by = hitter.Transform;
        _body.AddForce(by.Up * force);
        _body.AddForce(by.Forward * force);
        _body.AddRelativeTorque(by.Forward * force);
        Invoke(nameof(play_Hit_Sound), 0.1f);
    }
}
