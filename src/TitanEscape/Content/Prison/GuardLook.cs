/*
 * Derives the prison guard's look from the shared CharacterLooks.Guard description through a
 * record copy, so whatever is not restated here still comes from that base. GuardFactory.Build
 * falls back to it when its caller passes no look of its own. The description is built once, when
 * the class is first initialised, and every read returns that same instance.
 */
using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The prison guard: a blue-grey uniform with darker trousers, a peaked cap, a heavy belt with a baton at the
/// hip and pale shoulder flashes. Our own design.
/// </summary>
public static class GuardLook
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Extras is assigned as a whole, so this list replaces the one in the base look and does not
    /// add to it; an extra of the base that should stay has to be repeated here.
    /// </summary>
    public static SkeletonDescription Guard { get; } = CharacterLooks.Guard with
    {
        Name = "PrisonGuard",
        TorsoColor = C("#4E6480"), UpperArmColor = C("#4E6480"), ForearmColor = C("#4E6480"), HandColor = C("#D2A07E"),
        HipsColor = C("#2C3646"), LegColor = C("#2C3646"), FootColor = C("#141414"),
        Extras =
        [
            new("Cap", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.235f, 0.075f, 0.255f), C("#1E2838")),
            new("Visor", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.222f, 0.155f), new Vector3(0.205f, 0.02f, 0.1f), C("#0E0E10")) { Euler = new Vector3(-8f, 0f, 0f) },
            new("Badge", HumanBone.Chest, BodyPartShape.Box, new Vector3(-0.1f, 0.06f, 0.125f), new Vector3(0.05f, 0.06f, 0.02f), C("#E8C04A")),
            new("Belt", HumanBone.Hips, BodyPartShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.055f, 0.24f), C("#141414")),
            new("Baton", HumanBone.Hips, BodyPartShape.Capsule, new Vector3(0.2f, -0.08f, 0.02f), new Vector3(0.04f, 0.34f, 0.04f), C("#101010")) { Euler = new Vector3(0f, 0f, 12f) },
            new("FlashL", HumanBone.UpperArmL, BodyPartShape.Box, new Vector3(0f, -0.06f, 0f), new Vector3(0.13f, 0.05f, 0.13f), C("#AFC3DA")),
            new("FlashR", HumanBone.UpperArmR, BodyPartShape.Box, new Vector3(0f, -0.06f, 0f), new Vector3(0.13f, 0.05f, 0.13f), C("#AFC3DA")),
        ],
    };
}
