using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Where the hazards of each mission go beyond the spots its mission table names (<see cref="PrisonMission.Placeholders"/>):
/// the officer's patrol route, the lasers, and where the hammer and the knife lie when the mission shows them.
/// </summary>
public static class HazardLayout
{
    /// <summary>The officer's patrol across the south of the garage (mission 5).</summary>
    public static IReadOnlyList<Vector3> OfficerRoute { get; } =
        [new(17f, 0f, 26.5f), new(29f, 0f, 26.5f), new(29f, 0f, 31f), new(17f, 0f, 31f)];

    /// <summary>The laser trap in the office's side door (mission 4): emitter, heading, trip wire and its size.</summary>
    public static readonly (Vector3 Emitter, float Heading, Vector3 Trip, Vector3 TripSize) OfficeTrap =
        (new(14.45f, 1.2f, -23.05f), 0f, new(12.6f, 0f, -22f), new(1.6f, 2.2f, 2.2f));

    /// <summary>The garage's two laser blockers (mission 5): post, beam reach and starting heading.</summary>
    public static IReadOnlyList<(Vector3 At, float Reach, float Yaw)> GarageBlockers { get; } =
        [(new(18.4f, 0f, 33.5f), 3.6f, 0f), (new(27.6f, 0f, 33.5f), 3.6f, 90f)];

    /// <summary>Where the hammer lies in the missions that show it and pass near it (the others keep it by the inner gate).</summary>
    public static Vector3? HammerSpot(int mission) => mission switch
    {
        4 => new Vector3(13.5f, 0f, 7.5f),
        10 => new Vector3(-12f, 0f, -2.5f),
        _ => null,
    };

    /// <summary>Where the knife lies in the missions that show it and pass near it.</summary>
    public static Vector3? KnifeSpot(int mission) => mission switch
    {
        3 => new Vector3(-24f, 0.03f, -8f),
        5 => new Vector3(25f, 0.03f, 36f),
        7 => new Vector3(-20f, 0.03f, 15.5f),
        9 => new Vector3(-12f, 0.03f, -43.5f),
        11 => new Vector3(-18f, 0.03f, -41.5f),
        _ => null,
    };
}
