using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>A prop lying about to be taken (the hammer, the knife): the hero touching it takes it (<see cref="Taken"/>) and it goes.</summary>
public sealed class PropPickup : Behaviour
{
    public event Action<GameObject>? Taken;

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!who.CompareTag("Player") || other.GameObject != who) return;
        GameObject.SetActive(false);
        Taken?.Invoke(who);
    }
}
