/*
 * Holds the fixed table of missions, read through All or Of. Each row gives the start, guards,
 * key, door, checkpoint and named spots as compound coordinates, and small helpers keep the rows
 * short. PrisonHazards looks a mission up with Of, then uses its Index to pick a group and its
 * spot names to choose what to build, so renaming a spot here changes what appears there.
 */
using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The twelve missions laid into the compound (see <see cref="CompoundLayout"/>). Each mission's way runs from its
/// start through its guards to its key and on to its door, so a player always walks forward.
/// </summary>
public static class PrisonMissions
{
    private static GuardPlacement G(float x, float z) => new(new Vector3(x, 0f, z));

    /// <summary>
    /// In the table each route begins at the guard's own spot, so he starts on his path.
    /// </summary>
    private static GuardPlacement P(float x, float z, params Vector3[] route) => new(new Vector3(x, 0f, z), route);

    /// <summary>
    /// Height comes last: V(23f, -22f, 4.8f) is x 23, y 4.8, z -22, and ground points leave it out.
    /// </summary>
    private static Vector3 V(float x, float z, float y = 0f) => new(x, y, z);

    /// <summary>
    /// Of finds a row by its place in the list, while PrisonHazards goes on with the row's Index,
    /// so the two must agree when rows are inserted or reordered.
    /// </summary>
    public static IReadOnlyList<PrisonMission> All { get; } =
    [
        new(0, "Cell block", V(-30f, 31f), 90f, [G(-19f, 31f)], V(-16f, 31f), "CellBlockDoor", V(-13.3f, 31f), []),
        new(1, "Corridor and guard room", V(-9f, 31f), 90f,
            [P(5f, 35f, V(5f, 35f), V(10f, 35f), V(10f, 28f), V(5f, 28f)), G(6f, 28f)], V(3f, 30f), "GuardRoomDoor", V(3f, 25.3f), []),
        new(2, "Guard room and hall", V(3f, 29f), 180f, [G(1.5f, 19.5f), G(4.5f, 19.5f), G(3f, 16.5f)], V(3f, 21f), "YardDoor", V(3f, 15.3f), []),
        new(3, "West yard", V(-26f, -10f), 60f, [G(-10f, -6f), G(-6f, -14f), P(-12f, 2f, V(-12f, 2f), V(0f, 2f), V(0f, -18f), V(-12f, -18f))],
            V(-21f, 3f), "InnerGate", V(5.7f, -4f), [("TowerShooter", V(-24f, 6f, CompoundLayout.TowerDeck + 0.2f))]),
        new(4, "East yard", V(12f, 10f), 150f,
            [G(18f, 4f), G(22f, -6f), P(26f, 10f, V(26f, 10f), V(26f, -10f), V(16f, -10f), V(16f, 10f)), G(12f, -8f)],
            V(18f, -24f), "MainGate", V(0f, -28.8f), [("OfficeFire", V(23f, -22f, 4.8f))]),
        new(5, "Garage", V(23f, 37f), 180f, [G(19f, 29f), G(27f, 29f), G(23f, 27.5f)], V(23f, 25.5f), "GarageDoor", V(23f, 23.4f),
            [("OfficerWithGun", V(23f, 31f))]),
        new(6, "Office", V(27f, -22.5f), 270f, [G(18f, -19f), P(19f, -27f, V(19f, -27f), V(19f, -17f)), G(17f, -23f)], V(27.6f, -19.2f), "OfficeDoor", V(27f, -15.3f), []),
        new(7, "North yard", V(-22f, 18f), 150f, [G(-12f, 8f), G(-4f, 10f), G(-16f, -4f), P(-2f, -10f, V(-2f, -10f), V(-2f, 8f), V(-20f, 8f), V(-20f, -10f))],
            V(-6f, -20f), "MainGate", V(0f, -28.8f), [("Mine0", V(-14f, 2f)), ("Mine1", V(-8f, -8f)), ("Mine2", V(-2f, -16f)), ("Mine3", V(-18f, -12f))]),
        new(8, "Road outside", V(-14f, -39f), 90f, [G(1f, -39f)], V(6f, -39f), null, V(11.5f, -38.6f), []),
        new(9, "Road outside", V(-14f, -42f), 90f, [G(0f, -40f), G(2f, -44f)], V(6f, -42f), null, V(11.5f, -38.6f),
            [("PatrolCar", V(-2f, -45f))]),
        new(10, "Yard at night", V(-14f, 0f), 90f, Wave(V(-2f, 0f), 15), null, null, null, [("SkyDrop", V(-10f, 0f, 25f))], Night: true),
        new(11, "Road at night", V(-20f, -40f), 90f, Wave(V(0f, -40f), 15), null, null, null, [("SkyDrop", V(-6f, -40f, 25f))], Night: true),
    ];

    /// <summary>The mission of <paramref name="index"/>, or null outside the twelve.</summary>
    public static PrisonMission? Of(int index) => index >= 0 && index < All.Count ? All[index] : null;

    /// <summary>Stand-ins for the night waves until their invaders come: guards in a loose ring.</summary>
    private static GuardPlacement[] Wave(Vector3 centre, int count)
    {
        var wave = new GuardPlacement[count];
        for (int i = 0; i < count; i++)
        {
            // Fifteen guards stand 24 degrees apart; a count of zero skips the loop, so nothing is
            // divided by it.
            float a = i * MathF.Tau / count;
            // Radii cycle through 4, 6.5 and 9, so neighbours stand on different rings and fifteen
            // guards put five on each. Guard 0 of the wave centred on (-2, 0, 0) lands at (2, 0,
            // 0).
            float r = 4f + (i % 3) * 2.5f;
            wave[i] = new GuardPlacement(centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r));
        }
        return wave;
    }
}
