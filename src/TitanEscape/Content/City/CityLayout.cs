using System.Numerics;

namespace TitanEscape.Content.City;

/// <summary>
/// Where the city's places stand (metres; X east, Z north, Y up, the plaza's centre at the origin): the hospital
/// with its ambulance bay in the south (every rescue's drop-off), the construction tower north-west, the burning
/// apartment house west, the office tower north-east, the park south-east and the broken bridge over the canal
/// to the east.
/// </summary>
public static class CityLayout
{
    public const float GroundHalf = 140f;

    // ---- the canal and the broken bridge (rescue 2) -----------------------------------------
    public const float CanalWest = 60f, CanalEast = 76f, CanalDepth = 3.5f;
    public const float BridgeZ = -8f, BridgeWidth = 6f;
    /// <summary>The bridge's deck runs from the west bank to the east bank with a hole between these.</summary>
    public const float BridgeGapWest = 66f, BridgeGapEast = 70.5f;
    public static readonly Vector3 BoyEdge = new(65.3f, 0f, BridgeZ);

    // ---- the hospital (every drop-off) ------------------------------------------------------
    public static readonly Vector3 Hospital = new(0f, 0f, -58f);
    public static readonly Vector3 HospitalSize = new(44f, 15f, 16f);
    public static readonly Vector3 DropOff = new(-4f, 0f, -42f);
    public static readonly Vector3 Ambulance = new(5f, 0f, -43f);

    // ---- the construction tower (rescue 0) -------------------------------------------------
    public static readonly Vector3 ConstructionTower = new(-36f, 0f, 24f);
    public const float ConstructionSide = 14f, ConstructionHeight = 40f;
    /// <summary>The worker on the scaffold along the tower's east face, near the top.</summary>
    public static readonly Vector3 WorkerSpot = new(-27.6f, ConstructionHeight - 2f, 24f);
    public static readonly Vector3 WorkerLanding = new(-22f, 0f, 14f);

    // ---- the apartment house (rescue 1) ----------------------------------------------------
    public static readonly Vector3 House = new(-40f, 0f, -18f);
    public static readonly Vector3 HouseSize = new(12f, 16f, 22f);
    public static Vector3 HouseDoor => new(House.X + HouseSize.X / 2f, 0f, House.Z);
    public static Vector3 FireZoneCentre => HouseDoor + new Vector3(3.2f, 0f, 0f);
    public static Vector3 HouseGoal => HouseDoor + new Vector3(8.5f, 0f, 0f);

    // ---- the office tower (rescue 3) -------------------------------------------------------
    public static readonly Vector3 OfficeTower = new(34f, 0f, 36f);
    public const float OfficeSide = 16f, OfficeHeight = 56f;
    /// <summary>Where the window cleaner's hands hold his rope, in front of the tower's south face.</summary>
    public static readonly Vector3 CleanerHang = new(34f, 13f, OfficeTower.Z - OfficeSide / 2f - 0.6f);

    // ---- the park (rescue 6) ---------------------------------------------------------------
    public static readonly Vector3 Park = new(32f, 0f, -28f);
    public static readonly Vector2 ParkSize = new(30f, 22f);
    public static readonly Vector3 RunnerSpot = new(27f, 0f, -29f);

    // ---- the sky (rescue 4) ----------------------------------------------------------------
    public static readonly Vector3 Helicopter = new(14f, 120f, 40f);
    public static readonly Vector3 SkydiverLanding = new(6f, 0f, 6f);

    /// <summary>The hero's start in each rescue (position, heading in degrees).</summary>
    public static (Vector3 Position, float Yaw) HeroStart(int mission) => mission switch
    {
        0 => (new Vector3(-20f, 0f, 8f), -40f),
        1 => (new Vector3(-12f, 0f, -14f), -106.5f),
        2 => (new Vector3(14f, 0f, -8f), 90f),
        3 => (new Vector3(26f, 0f, 0f), 17.5f),
        4 => (new Vector3(2f, 0f, -2f), 10f),
        6 => (new Vector3(12f, 0f, -22f), 117.3f),
        _ => (Vector3.Zero, 0f),
    };
}
