using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev;

/// <summary>Walks the arena's stand-in player with the "Horizontal"/"Vertical" axes, on the game clock, inside the yard.</summary>
public sealed class ArenaMarkerMover : Behaviour
{
    /// <summary>Metres per second at full deflection.</summary>
    public float Speed { get; set; } = 6f;

    /// <summary>Half the walkable side of the yard, metres from its centre.</summary>
    public float Bound { get; set; } = 11f;

    protected override void Update()
    {
        var move = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        if (move == Vector3.Zero) return;
        var p = Transform.Position + move * Speed * Time.DeltaTime;
        p.X = Math.Clamp(p.X, -Bound, Bound);
        p.Z = Math.Clamp(p.Z, -Bound, Bound);
        Transform.Position = p;
        Transform.Rotation = MathUtil.LookRotation(move, Vector3.UnitY);
    }
}
