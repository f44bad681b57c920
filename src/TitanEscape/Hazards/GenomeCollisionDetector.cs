using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>A mine: the hero touching it sets off the level's mine blast (once) and it is gone half a second later.</summary>
public sealed class GenomeCollisionDetector : Behaviour
{
    public bool triggered;

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    // The mine lies flush with the ground as a trigger, so walking over it does not trip the hero up.
    protected override void OnTriggerEnter(Collider other) => Touched(other.AttachedRigidbody?.GameObject ?? other.GameObject);

    public void off_thisgameobject() => GameObject.SetActive(false);

    private void Touched(GameObject other)
    {
        if (triggered || !other.CompareTag("Player")) return;
        triggered = true;
        Explosion_G_Controllers.OfLevel()?.onExplosiongenome(GameObject);
        Invoke(nameof(off_thisgameobject), 0.5f);
    }
}
