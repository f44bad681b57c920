using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>A trigger volume that calls its wiring each time the hero steps in (a trap's trip wire).</summary>
public sealed class PlayerTrigger : Behaviour
{
    public event Action? Entered;

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (who.CompareTag("Player") && other.GameObject == who) Entered?.Invoke();
    }
}
