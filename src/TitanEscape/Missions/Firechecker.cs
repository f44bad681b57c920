using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine;

namespace TitanEscape.Missions;

/// <summary>
/// A fire zone: the spray works only while the hero stands inside one. <see cref="Firecheck"/> is shared by every
/// zone and stays true while he is inside any of them, so leaving one of two overlapping zones keeps it set.
/// </summary>
public sealed class Firechecker : Behaviour
{
    private static readonly EngineScoped<HashSet<Firechecker>> _occupied = new(() => new HashSet<Firechecker>());

    /// <summary>True while the hero is inside a fire zone.</summary>
    public static bool Firecheck => _occupied.Value.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) _occupied.Value.Add(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) _occupied.Value.Remove(this);
    }

    // A zone that goes away while the hero stands in it no longer counts.
    protected override void OnDisable() => _occupied.Value.Remove(this);

    protected override void OnDestroy() => _occupied.Value.Remove(this);
}
