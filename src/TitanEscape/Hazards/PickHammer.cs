using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>
/// Sits on the hero once he has taken the hammer (<see cref="PropPickup"/>): walking into a gate marked
/// "opengate" swings <see cref="Hammer"/> (its <see cref="RotationTween"/>) and breaks the gate open
/// (<see cref="GateStruck"/>); the hammer is put away after the blow and comes back three seconds after any bump.
/// </summary>
public sealed class PickHammer : Behaviour
{
    public const string GateTag = "opengate";

    public GameObject? Hammer;

    /// <summary>Raised with the gate the hammer struck.</summary>
    public event Action<GameObject>? GateStruck;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        Invoke(nameof(hammeron), 3f);
        Debug.Log(other.Name + "    " + other.Tag);
        if (!other.CompareTag(GateTag)) return;
        if (Hammer?.GetComponent<RotationTween>() is { } swing)
        {
            Hammer.SetActive(true);
            swing.Enabled = false;
            swing.Enabled = true;
        }
        Invoke(nameof(hammeroff), 3f);
        Debug.Log("OPENgATEs");
        GateStruck?.Invoke(other);
    }

    public void hammeron() => Hammer?.SetActive(true);

    public void hammeroff() => Hammer?.SetActive(false);
}
