namespace TitanEscape.Combat;

/// <summary>
/// Remembers the last blow of each striker on one character, so one blow counts once however many of the
/// striker's limb colliders touch the character's hit boxes. A blow is a striker and the moment its limbs were
/// armed (<see cref="damageGiver.ArmedAt"/>).
/// </summary>
public sealed class BlowLedger
{
    private readonly Dictionary<object, int> _last = new();

    /// <summary>True (and remembers it) when this touch by <paramref name="striker"/> is a blow not counted yet.</summary>
    public bool TryLand(object striker, int armedAt)
    {
        if (_last.TryGetValue(striker, out int at) && at == armedAt) return false;
        _last[striker] = armedAt;
        return true;
    }
}
