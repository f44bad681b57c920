using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Session;

/// <summary>A marked spot (a key, a door): the player reaching it moves the objectives on, and it goes away.</summary>
public sealed class CheckPoint : Behaviour
{
    /// <summary>Raised when the player reached this checkpoint and it moved the objectives on.</summary>
    public event Action<CheckPoint>? Reached;

    protected override void OnCollisionEnter(Collision collision) => Arrive(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Arrive(other.AttachedRigidbody?.GameObject ?? other.GameObject);

    private void Arrive(GameObject other)
    {
        if (!other.CompareTag("Player")) return;
        if (ObjectiveHandler_KR4.instance is not { } handler || !handler) return;
        // Only the checkpoint of the current objective counts; an early or late touch leaves it in place.
        if (!handler.Progressed(GameObject)) return;
        Reached?.Invoke(this);
        GameObject.SetActive(false);
    }
}
