/*
 * Holds two ready-made body descriptions for the night invaders and a rule for choosing between
 * them. Both start as copies of CharacterLooks.Reference, so any setting not named here keeps the
 * reference value. Each is built once, when the class is first initialised, and the same instance
 * is handed to every caller. Of picks by parity: 0 and 2 give the undead, 1 and 3 the alien.
 * MissionGroup passes it the guard's index, while NightWave passes the mission number plus one.
 */
using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The night waves' invaders, our own designs: the undead (grey-green skin, a torn dark shirt, ribs showing, a
/// lean hunched build and pale glowing eyes) and the aliens (violet skin, a big bald head with two antennae,
/// a silver suit with a chest light and green glowing eyes).
/// </summary>
public static class InvaderLook
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Only side, colour, size and height vary between eyes; the forward offset stays 0.11 on the
    /// head bone. The single size fills all three axes, keeping the eye round.
    /// </summary>
    private static BodyPartSpec Eye(string name, float x, Color color, float size, float y = 0.06f) =>
        new(name, HumanBone.Head, BodyPartShape.Sphere, new Vector3(x, y, 0.11f), new Vector3(size), color);

    /// <summary>
    /// Assigning Extras replaces the reference's whole list rather than adding to it. The tatter
    /// repeats the shirt's colour, so a change to one needs the other.
    /// </summary>
    public static SkeletonDescription Undead { get; } = CharacterLooks.Reference with
    {
        Name = "Undead",
        TorsoWidth = 0.36f, WaistWidth = 0.26f, ShoulderWidth = 0.37f, ArmThickness = 0.085f, LegThickness = 0.13f,
        ForearmLength = 0.29f, NeckThickness = 0.085f,
        SkinColor = C("#7E9478"), ForearmColor = C("#7E9478"), HandColor = C("#6A7E64"),
        TorsoColor = C("#2E2A30"), UpperArmColor = C("#2E2A30"), HipsColor = C("#3A3328"), LegColor = C("#3A3328"), FootColor = C("#1A1612"),
        Extras =
        [
            Eye("EyeL", -0.05f, C("#E8F8C0"), 0.035f), Eye("EyeR", 0.05f, C("#E8F8C0"), 0.035f),
            new("Ribs", HumanBone.Chest, BodyPartShape.Box, new Vector3(0.05f, 0.02f, 0.122f), new Vector3(0.14f, 0.14f, 0.02f), C("#C8C2A8")),
            new("Tatter", HumanBone.Hips, BodyPartShape.Box, new Vector3(-0.1f, -0.1f, 0.09f), new Vector3(0.12f, 0.14f, 0.03f), C("#2E2A30")) { Euler = new Vector3(0f, 0f, 14f) },
            new("Hair", HumanBone.Head, BodyPartShape.Box, new Vector3(0.03f, 0.13f, -0.04f), new Vector3(0.16f, 0.04f, 0.16f), C("#3A3A30")) { Layer = -1 },
        ],
    };

    /// <summary>
    /// The tips are placed by hand, not attached to the antennae. Tilting the left one 18 degrees
    /// carries its upper end from x -0.07 to about -0.095 and to height 0.316, close to TipL at
    /// (-0.1, 0.33). Move or tilt an antenna and its tip must follow.
    /// </summary>
    public static SkeletonDescription Alien { get; } = CharacterLooks.Reference with
    {
        Name = "Alien",
        HeadSize = new Vector3(0.27f, 0.31f, 0.27f), NeckThickness = 0.08f, TorsoWidth = 0.38f, WaistWidth = 0.27f,
        ArmThickness = 0.09f, LegThickness = 0.13f, UpperArmLength = 0.31f, ForearmLength = 0.3f,
        SkinColor = C("#8A6AC8"), ForearmColor = C("#C8CCD8"), HandColor = C("#8A6AC8"),
        TorsoColor = C("#B8BECC"), UpperArmColor = C("#B8BECC"), HipsColor = C("#9098A8"), LegColor = C("#9098A8"), FootColor = C("#5A6070"),
        Extras =
        [
            Eye("EyeL", -0.065f, C("#7CFF6A"), 0.06f, 0.03f), Eye("EyeR", 0.065f, C("#7CFF6A"), 0.06f, 0.03f),
            new("AntennaL", HumanBone.Head, BodyPartShape.Capsule, new Vector3(-0.07f, 0.24f, 0f), new Vector3(0.02f, 0.16f, 0.02f), C("#6A4AA8")) { Euler = new Vector3(0f, 0f, 18f) },
            new("AntennaR", HumanBone.Head, BodyPartShape.Capsule, new Vector3(0.07f, 0.24f, 0f), new Vector3(0.02f, 0.16f, 0.02f), C("#6A4AA8")) { Euler = new Vector3(0f, 0f, -18f) },
            new("TipL", HumanBone.Head, BodyPartShape.Sphere, new Vector3(-0.1f, 0.33f, 0f), new Vector3(0.04f), C("#7CFF6A")),
            new("TipR", HumanBone.Head, BodyPartShape.Sphere, new Vector3(0.1f, 0.33f, 0f), new Vector3(0.04f), C("#7CFF6A")),
            new("ChestLight", HumanBone.Chest, BodyPartShape.Sphere, new Vector3(0f, 0.03f, 0.125f), new Vector3(0.06f), C("#7CFF6A")),
        ],
    };

    /// <summary>The wave's <paramref name="i"/>-th invader: undead and aliens in turn.</summary>
    public static SkeletonDescription Of(int i) => i % 2 == 0 ? Undead : Alien;
}
