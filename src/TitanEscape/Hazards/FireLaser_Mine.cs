using TitanEscape.Engine.Core;

namespace TitanEscape.Hazards;

/// <summary>The laser trap: its first trip starts the laser's demonstration firing; each later trip stops that and fires once.</summary>
public sealed class FireLaser_Mine : Behaviour
{
    public LaserBeam? LaserBeams;
    public int count;

    public void startfirelaser()
    {
        if (LaserBeams is null) return;
        if (count == 0)
        {
            LaserBeams.autoFire = true;
            count = 1;
            return;
        }
        LaserBeams.autoFire = false;
        LaserBeams.Fire();
    }
}
