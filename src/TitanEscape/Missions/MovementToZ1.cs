namespace TitanEscape.Missions;

/// <summary>Ping-pongs along world z (legs of ½ s).</summary>
public sealed class MovementToZ1 : PingPongMover
{
    protected override float LegRate => 2f;
    protected override int Axis => 2;
}
