using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>
/// One prison mission's place in the compound: where the hero starts (position and heading), the guards of its
/// group (with a patrol route where they walk one), the key, the door or booth its last checkpoint stands at, and
/// the spots of what the shooters, mines and cars of the next missions will fill (<see cref="Placeholders"/>).
/// Its objectives are: kill the guards, take the key, reach the door (or only the kill for the night waves).
/// </summary>
public sealed record PrisonMission(
    int Index,
    string Zone,
    Vector3 Start,
    float StartYaw,
    IReadOnlyList<GuardPlacement> Guards,
    Vector3? Key,
    string? Door,
    Vector3? Checkpoint,
    IReadOnlyList<(string Name, Vector3 At)> Placeholders,
    bool Night = false);
