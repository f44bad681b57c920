/*
 * Describes two armed guards as data, each a "with" copy of GuardLook.Guard, so whatever is not
 * set here, such as the body's proportions, follows the guard. Extras is replaced, not merged: an
 * extra of the base guard has to be listed again to appear. Both descriptions are made once and
 * shared by their callers.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The armed guards, our own designs on the guard's build: the watchtower rifleman (a helmet, a padded vest over
/// the blue-grey uniform) and the officer (a dark uniform, a cap with a gold band, a holster and shoulder boards).
/// </summary>
public static class ShooterLook
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Hands, hips, legs and feet keep the guard's colours. Parts that overlap differ slightly in
    /// size so that both stay visible: the rim is 0.02 wider than the helmet, and the pouch,
    /// centred at z = 0.15, straddles the vest's front face at 0.145.
    /// </summary>
    public static SkeletonDescription Rifleman { get; } = GuardLook.Guard with
    {
        Name = "TowerRifleman",
        TorsoColor = C("#56657A"), UpperArmColor = C("#56657A"), ForearmColor = C("#56657A"),
        Extras =
        [
            new("Helmet", HumanBone.Head, BodyPartShape.Sphere, new Vector3(0f, 0.2f, -0.01f), new Vector3(0.27f, 0.2f, 0.29f), C("#39452F")),
            new("HelmetRim", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.17f, 0f), new Vector3(0.29f, 0.025f, 0.31f), C("#2C3624")),
            new("Vest", HumanBone.Chest, BodyPartShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.3f, 0.29f), C("#2E3A2A")),
            new("Pouch", HumanBone.Chest, BodyPartShape.Box, new Vector3(0.09f, -0.07f, 0.15f), new Vector3(0.1f, 0.08f, 0.04f), C("#222C20")),
            new("Belt", HumanBone.Hips, BodyPartShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.055f, 0.24f), C("#141414")),
        ],
    };

    /// <summary>
    /// The gold band is 0.005 wider than the cap, so it shows as a thin ring instead of sharing the
    /// cap's faces. The visor reaches from about z = 0.11 to 0.21, starting inside the cap, whose
    /// front is at 0.135. The shoulder boards have x = 0, so both arms use the same offsets.
    /// </summary>
    public static SkeletonDescription Officer { get; } = GuardLook.Guard with
    {
        Name = "Officer",
        TorsoColor = C("#1F2633"), UpperArmColor = C("#1F2633"), ForearmColor = C("#1F2633"), HandColor = C("#C99A78"),
        HipsColor = C("#151A24"), LegColor = C("#151A24"), FootColor = C("#0A0A0A"),
        Extras =
        [
            new("Cap", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.255f, 0f), new Vector3(0.25f, 0.08f, 0.27f), C("#141922")),
            new("CapBand", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.222f, 0f), new Vector3(0.255f, 0.025f, 0.275f), C("#D8B040")),
            new("Visor", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.215f, 0.16f), new Vector3(0.21f, 0.02f, 0.1f), C("#0A0A0C")) { Euler = new Vector3(-8f, 0f, 0f) },
            new("BoardL", HumanBone.UpperArmL, BodyPartShape.Box, new Vector3(0f, -0.03f, 0f), new Vector3(0.14f, 0.03f, 0.12f), C("#D8B040")),
            new("BoardR", HumanBone.UpperArmR, BodyPartShape.Box, new Vector3(0f, -0.03f, 0f), new Vector3(0.14f, 0.03f, 0.12f), C("#D8B040")),
            new("Belt", HumanBone.Hips, BodyPartShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.055f, 0.24f), C("#0A0A0A")),
            new("Holster", HumanBone.Hips, BodyPartShape.Box, new Vector3(0.2f, -0.05f, 0f), new Vector3(0.06f, 0.16f, 0.1f), C("#2A1E14")),
        ],
    };
}
