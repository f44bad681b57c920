namespace TitanEscape.Missions;

/// <summary>Ping-pongs along world x (legs of ⅓ s).</summary>
public sealed class MovementToX1 : PingPongMover
{
    protected override float LegRate => 3f;
    protected override int Axis => 0;
}
