using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// Carried by a damaging object (a fist, a weapon, a bullet): how much health one accepted hit takes, and the
/// effect a solid hit leaves at the contact. It also notes when its collider was last armed, so that limbs
/// armed together for one blow are known as one blow (<see cref="BlowLedger"/>).
/// </summary>
public sealed class damageGiver : Behaviour
{
    /// <summary>Health taken per accepted hit.</summary>
    public int DamageToGive;

    /// <summary>Spawned at the contact point of a solid hit (removed 0.5 s later); may be absent.</summary>
    public GameObject? HitFx;

    /// <summary>
    /// Who struck, when the damaging object flies free of its character (a bullet): hits count as that
    /// character's, so its allies and itself are spared. Null for limbs, whose character is their root.
    /// </summary>
    public GameObject? Owner;

    /// <summary>The physics step in which the collider was last switched on; limbs armed together share it.</summary>
    public int ArmedAt { get; private set; } = -1;

    private Collider? _collider;
    private bool _wasArmed;

    protected override void Awake() => _collider = GetComponent<Collider>();

    protected override void OnEnable() => Note();

    // Runs before the step's contacts are found, so a limb armed since the last step carries its new mark.
    protected override void FixedUpdate() => Note();

    private void Note()
    {
        bool armed = _collider is null || _collider.Enabled;
        if (armed && !_wasArmed) ArmedAt = Time.FrameCount;
        _wasArmed = armed;
    }
}
