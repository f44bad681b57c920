/*
 * Supplies the opponents of the yard's fights as plain data, created once and then shared by
 * whoever reads it. A design starts as a copy of Base, overrides the measures and colours that set
 * the man apart and lists his extra pieces; Fights then gathers the finished designs into rows.
 * Static initialisers run from top to bottom, so Base must stay above the designs and the designs
 * above Fights, or the rows would be filled with nulls. GangsterFactory reads Heavy for his
 * speeds, but Look.Scale for his capsule and stopping distance, so the two are set separately.
 */
using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;
using TitanEscape.Keys;

namespace TitanEscape.Content.Yard;

/// <summary>
/// The yard's gangsters, each of his own look: their names (shown on their bars), builds, colours and the pieces
/// that make their silhouettes. The last of the third fight is a heavyweight. All our own designs.
/// </summary>
public static class GangsterLooks
{
    /// <summary>
    /// Parses a colour while the static designs are being built, not when a gangster is spawned. A
    /// text that made FromHex throw would therefore fail the initialisation of the whole class, and
    /// with it all three fights, not just the man who wears the colour. The digits are pairs for
    /// red, green and blue: "#C0202A" is 192, 32, 42, the red shared by Razor's wrap, its tail and
    /// his sash.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Offsets are small distances from the named bone, with +Z to the front and -X to the left:
    /// the shades sit at Z 0.115, the backward peak at -0.16, and StripeL and StripeR differ in the
    /// sign of X. Overlapping pieces need different depths to show: the chain spans Z 0.12 to 0.14,
    /// and the medal, centred at 0.14, reaches 0.15 and so stands in front. The angle is nullable
    /// because Vector3.Zero is no compile-time constant and can't be a default value; leaving it
    /// out means no turn.
    /// </summary>
    private static BodyPartSpec Piece(string name, HumanBone bone, BodyPartShape shape, Vector3 centre, Vector3 size, string hex, Vector3? euler = null) =>
        new(name, bone, shape, centre, size, C(hex)) { Euler = euler ?? Vector3.Zero };

    /// <summary>
    /// Puts head and body on the layers the duel uses, once for all six gangsters, by copying the
    /// reference look and leaving that look itself unchanged. Whatever a design doesn't override
    /// comes through from the reference: Razor sets no ShoulderWidth, so a change to the
    /// reference's shoulders changes his too. A new gangster should start from this copy and not
    /// from CharacterLooks directly, or he would lose these two layer settings.
    /// </summary>
    private static SkeletonDescription Base { get; } = CharacterLooks.Reference with { HeadLayer = GameLayers.Head, BodyLayer = GameLayers.Body };

    /// <summary>Lean, red wrap on the head, red sash, white sneakers.</summary>
    public static GangsterDesign Razor { get; } = new("Razor", Base with
    {
        Name = "Razor", TorsoWidth = 0.4f, WaistWidth = 0.28f, ArmThickness = 0.1f,
        SkinColor = C("#C89874"), ForearmColor = C("#C89874"), HandColor = C("#C89874"),
        TorsoColor = C("#1C1C20"), UpperArmColor = C("#1C1C20"), HipsColor = C("#3E4A5E"), LegColor = C("#3E4A5E"), FootColor = C("#F0F0F0"),
        Extras =
        [
            Piece("Wrap", HumanBone.Head, BodyPartShape.Box, new(0f, 0.2f, 0f), new(0.23f, 0.06f, 0.25f), "#C0202A"),
            Piece("WrapTail", HumanBone.Head, BodyPartShape.Box, new(0.02f, 0.16f, -0.15f), new(0.05f, 0.12f, 0.03f), "#C0202A", new(20f, 0f, 0f)),
            Piece("Sash", HumanBone.Hips, BodyPartShape.Box, new(0f, 0.07f, 0f), new(0.36f, 0.05f, 0.24f), "#C0202A"),
        ],
    });

    /// <summary>Green track jacket with white stripes, shaved head, dark shades.</summary>
    public static GangsterDesign Viper { get; } = new("Viper", Base with
    {
        Name = "Viper", ShoulderWidth = 0.42f, SkinColor = C("#8A5A3C"), ForearmColor = C("#1F6B45"), HandColor = C("#8A5A3C"),
        TorsoColor = C("#1F6B45"), UpperArmColor = C("#1F6B45"), HipsColor = C("#1A1A1A"), LegColor = C("#1A1A1A"), FootColor = C("#E8E8E8"),
        Extras =
        [
            Piece("Shades", HumanBone.Head, BodyPartShape.Box, new(0f, 0.13f, 0.115f), new(0.2f, 0.045f, 0.03f), "#0A0A0C"),
            Piece("StripeL", HumanBone.UpperArmL, BodyPartShape.Box, new(-0.05f, -0.14f, 0f), new(0.02f, 0.26f, 0.1f), "#F2F2F2"),
            Piece("StripeR", HumanBone.UpperArmR, BodyPartShape.Box, new(0.05f, -0.14f, 0f), new(0.02f, 0.26f, 0.1f), "#F2F2F2"),
        ],
    });

    /// <summary>White vest, heavy gold chain, tall dark twists of hair.</summary>
    public static GangsterDesign Chains { get; } = new("Chains", Base with
    {
        Name = "Chains", TorsoWidth = 0.45f, ArmThickness = 0.12f, SkinColor = C("#5E3C28"), ForearmColor = C("#5E3C28"),
        HandColor = C("#5E3C28"), UpperArmColor = C("#5E3C28"), TorsoColor = C("#EDEDE6"), HipsColor = C("#2C3A66"),
        LegColor = C("#2C3A66"), FootColor = C("#B8892A"),
        Extras =
        [
            Piece("Twists", HumanBone.Head, BodyPartShape.Box, new(0f, 0.25f, -0.01f), new(0.23f, 0.12f, 0.25f), "#1A120C"),
            Piece("Chain", HumanBone.Chest, BodyPartShape.Box, new(0f, 0.1f, 0.13f), new(0.2f, 0.03f, 0.02f), "#E0B040", new(0f, 0f, 0f)),
            Piece("Medal", HumanBone.Chest, BodyPartShape.Sphere, new(0f, 0.03f, 0.14f), new(0.06f, 0.06f, 0.02f), "#F0C850"),
        ],
    });

    /// <summary>Orange hoodie, cap worn backwards, grey joggers.</summary>
    public static GangsterDesign Brick { get; } = new("Brick", Base with
    {
        Name = "Brick", TorsoWidth = 0.46f, WaistWidth = 0.34f, TorsoDepth = 0.27f, SkinColor = C("#E0B490"),
        ForearmColor = C("#E0782A"), HandColor = C("#E0B490"), TorsoColor = C("#E0782A"), UpperArmColor = C("#E0782A"),
        HipsColor = C("#7A7A80"), LegColor = C("#7A7A80"), FootColor = C("#202020"),
        Extras =
        [
            Piece("Cap", HumanBone.Head, BodyPartShape.Box, new(0f, 0.24f, 0f), new(0.23f, 0.07f, 0.25f), "#1E2A44"),
            Piece("Peak", HumanBone.Head, BodyPartShape.Box, new(0f, 0.22f, -0.16f), new(0.2f, 0.02f, 0.1f), "#1E2A44", new(8f, 0f, 0f)),
            Piece("Hood", HumanBone.Chest, BodyPartShape.Box, new(0f, 0.2f, -0.12f), new(0.3f, 0.1f, 0.08f), "#C0621E"),
        ],
    });

    /// <summary>Studded leather vest, bare arms, a tall purple crest.</summary>
    public static GangsterDesign Nails { get; } = new("Nails", Base with
    {
        Name = "Nails", ShoulderWidth = 0.42f, SkinColor = C("#F0C8A8"), ForearmColor = C("#F0C8A8"), HandColor = C("#F0C8A8"),
        UpperArmColor = C("#F0C8A8"), TorsoColor = C("#2A2024"), HipsColor = C("#3A2A2A"), LegColor = C("#3A2A2A"), FootColor = C("#0E0E0E"),
        Extras =
        [
            Piece("Crest", HumanBone.Head, BodyPartShape.Box, new(0f, 0.27f, 0f), new(0.05f, 0.12f, 0.24f), "#9A3CE0"),
            Piece("StudL", HumanBone.Chest, BodyPartShape.Sphere, new(-0.12f, 0.12f, 0.13f), new(0.04f), "#C8C8D0"),
            Piece("StudR", HumanBone.Chest, BodyPartShape.Sphere, new(0.12f, 0.12f, 0.13f), new(0.04f), "#C8C8D0"),
            Piece("Wristband", HumanBone.LowerArmR, BodyPartShape.Box, new(0f, -0.2f, 0f), new(0.12f, 0.06f, 0.12f), "#2A2024"),
        ],
    });

    /// <summary>The heavyweight: a head taller and far wider, bald with a full beard, black vest, taped fists.</summary>
    public static GangsterDesign Bulldozer { get; } = new("Bulldozer", Base with
    {
        Name = "Bulldozer", Scale = 1.08f, TorsoWidth = 0.56f, ShoulderWidth = 0.5f, WaistWidth = 0.46f, HipsWidth = 0.42f,
        TorsoDepth = 0.34f, ArmThickness = 0.16f, LegThickness = 0.2f, NeckThickness = 0.16f, HandSize = new(0.11f, 0.13f, 0.12f),
        SkinColor = C("#B07A58"), ForearmColor = C("#B07A58"), UpperArmColor = C("#B07A58"), HandColor = C("#E8E0D0"),
        TorsoColor = C("#141416"), HipsColor = C("#4A3A2C"), LegColor = C("#4A3A2C"), FootColor = C("#1A1410"),
        Extras =
        [
            Piece("Beard", HumanBone.Head, BodyPartShape.Box, new(0f, 0.03f, 0.09f), new(0.2f, 0.1f, 0.08f), "#2A1A12"),
            Piece("Belt", HumanBone.Hips, BodyPartShape.Box, new(0f, 0.07f, 0f), new(0.46f, 0.07f, 0.3f), "#8A6A2A"),
        ],
    }, Heavy: true);

    /// <summary>Who steps into the light in each fight, in order (the fight index picks the row).</summary>
    public static IReadOnlyList<IReadOnlyList<GangsterDesign>> Fights { get; } =
    [
        [Razor],
        [Viper, Chains],
        [Brick, Nails, Bulldozer],
    ];
}
