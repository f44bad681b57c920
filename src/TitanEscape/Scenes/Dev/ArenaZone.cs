using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Session;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A marked square of the arena floor that ends the level when the player steps in: the goal reports the
/// objectives met, the hazard a death. It fires once. It watches the player's position on every physics step
/// (so it holds still while time is stopped) and also answers a trigger contact.
/// </summary>
public sealed class ArenaZone : Behaviour
{
    public ArenaZoneKind Kind { get; set; }

    /// <summary>Half the zone's side along X and Z, metres.</summary>
    public Vector2 HalfSize { get; set; } = new(2f, 2f);

    /// <summary>Seconds from the hazard's touch to the failure panel.</summary>
    public float FailDelay { get; set; } = 2f;

    /// <summary>True once the zone has fired.</summary>
    public bool Fired { get; private set; }

    protected override void FixedUpdate()
    {
        if (Fired || GameObject.FindWithTag("Player") is not { } player) return;
        var offset = player.Transform.Position - Transform.Position;
        if (Math.Abs(offset.X) <= HalfSize.X && Math.Abs(offset.Z) <= HalfSize.Y) Fire();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Fired && other.GameObject.Transform.Root.GameObject.CompareTag("Player")) Fire();
    }

    private void Fire()
    {
        Fired = true;
        var manager = GameManager_KR4.instance;
        if (manager is null || !manager) return;
        if (Kind == ArenaZoneKind.Goal) manager.OnSuccessAfter();
        else manager.OnFailAfter(FailDelay);
        // The pad goes dark once used.
        if (GetComponentInChildren<MeshRenderer>() is { Material: { } material }) material.Emission = Color.Black;
    }
}
