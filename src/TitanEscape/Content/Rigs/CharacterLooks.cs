/*
 * Holds the figures' proportions, colours and extra pieces as static data, which RigBuilder.Build
 * passes to HumanoidRig.Build to make the bones and parts. Every look starts as a with-copy of
 * Reference and overrides only what differs, so a change to Reference reaches each look that does
 * not set that value itself. Static initialisers run from top to bottom, so Reference must stay
 * above the looks that copy it, and Civilians above Residents, which reads its entries. The small
 * helper methods return the pieces listed in Extras; setting Extras replaces the whole list, so a
 * look must name each piece it wants.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;
using TitanEscape.Keys;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// The game's figures as skeleton descriptions: the four heroes and their giant forms, prison guards, police,
/// gang members and civilians. Each role has its own proportions, colours and a few extra pieces for its
/// silhouette (caps, hair, belts, pads). All our own designs.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Called from the static property initialisers, so each colour string is read once, when the
    /// class is initialised, and not per character. A string that made FromHex throw would
    /// therefore surface as a TypeInitializationException and make all the looks unusable, not just
    /// one. Skin, forearm and hand are separate colours: the looks that change SkinColor also set
    /// the other two, repeating the skin tone where the arm is bare.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Only the height varies; the offset stays put, so a taller piece grows both up and down if
    /// the offset is taken as its middle, as in the numbers on the helpers below. The default 0.07
    /// then spans 0.20 to 0.27 above the head bone, and Civilian1's 0.12 spans 0.175 to 0.295.
    /// Gangster uses the same piece, 0.05 high and red, as a head wrap.
    /// </summary>
    private static BodyPartSpec Hair(Color color, float height = 0.07f) =>
        new("Hair", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.235f, -0.01f), new Vector3(0.225f, height, 0.245f), color) { Layer = -1 };

    /// <summary>
    /// Sits 0.015 higher than Hair and is 0.005 wider and deeper, so Boy can wear both with the
    /// hair showing below the cap. The size is a fixed number and does not follow a look's
    /// HeadSize. Guard and Police add a Visor; Boy and WindowCleaner wear the cap without one.
    /// </summary>
    private static BodyPartSpec Cap(Color color) =>
        new("Cap", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.23f, 0.07f, 0.25f), color);

    /// <summary>
    /// Placed to join the front of Cap, +Z being forward: the cap reaches 0.125 forward and the
    /// visor runs from 0.10 to 0.20 before its tilt, so they overlap by 0.025. Move or resize one
    /// and the other must follow, or a gap opens.
    /// </summary>
    private static BodyPartSpec Visor(Color color) =>
        new("Visor", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.225f, 0.15f), new Vector3(0.2f, 0.02f, 0.1f), color) { Euler = new Vector3(-8f, 0f, 0f) };

    /// <summary>
    /// The width has to exceed the body beneath it for the belt to stand out at the sides, and it
    /// is not derived from the look. Guard's waist of 0.33 fits the default 0.35, while
    /// WindowCleaner's 0.34 is given 0.37. It hangs on the hips bone, so it turns with the hips and
    /// not with the chest.
    /// </summary>
    private static BodyPartSpec Belt(Color color, float width = 0.35f) =>
        new("Belt", HumanBone.Hips, BodyPartShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(width, 0.05f, 0.23f), color);

    private static BodyPartSpec Pad(string name, HumanBone bone, Color color, float size) =>
        new(name, bone, BodyPartShape.Sphere, new Vector3(0f, -0.02f, 0f), new Vector3(size), color);

    /// <summary>The normal-size hero the base clips are authored for (1.85 m).</summary>
    public static SkeletonDescription Reference { get; } = new() { Name = "Reference", HeadLayer = GameLayers.Head, BodyLayer = GameLayers.Body };

    // ---- others ------------------------------------------------------------------------------

    /// <summary>Prison guard: grey uniform, dark cap, heavy belt.</summary>
    public static SkeletonDescription Guard { get; } = Reference with
    {
        Name = "Guard", TorsoWidth = 0.44f, WaistWidth = 0.33f,
        TorsoColor = C("#6E747C"), UpperArmColor = C("#6E747C"), ForearmColor = C("#6E747C"), HandColor = C("#2A2A2A"),
        HipsColor = C("#3A3E44"), LegColor = C("#3A3E44"), FootColor = C("#151515"),
        Extras = [Cap(C("#24272B")), Visor(C("#151515")), Belt(C("#151515"))],
    };

    /// <summary>City police: navy uniform with a peaked cap.</summary>
    public static SkeletonDescription Police { get; } = Reference with
    {
        Name = "Police",
        TorsoColor = C("#22335A"), UpperArmColor = C("#22335A"), ForearmColor = C("#22335A"),
        HipsColor = C("#1A2440"), LegColor = C("#1A2440"), FootColor = C("#0E0E0E"),
        Extras = [Cap(C("#1A2440")), Visor(C("#0E0E0E")), Belt(C("#0E0E0E"))],
    };

    /// <summary>Gang member: bulky, black jacket, red head wrap.</summary>
    public static SkeletonDescription Gangster { get; } = Reference with
    {
        Name = "Gangster", TorsoWidth = 0.47f, ShoulderWidth = 0.43f, ArmThickness = 0.125f, NeckThickness = 0.13f,
        SkinColor = C("#C89874"), ForearmColor = C("#C89874"), HandColor = C("#C89874"),
        TorsoColor = C("#1C1C20"), UpperArmColor = C("#1C1C20"), HipsColor = C("#3E4A5E"), LegColor = C("#3E4A5E"), FootColor = C("#F0F0F0"),
        Extras = [Hair(C("#B02020"), 0.05f)],
    };

    /// <summary>A few civilians of different builds.</summary>
    public static IReadOnlyList<SkeletonDescription> Civilians { get; } =
    [
        Reference with
        {
            Name = "Civilian0", TorsoColor = C("#3C8C6E"), UpperArmColor = C("#3C8C6E"), HipsColor = C("#A89878"), LegColor = C("#A89878"),
            FootColor = C("#5A3C28"), Extras = [Hair(C("#5A3C28"))],
        },
        Reference with
        {
            Name = "Civilian1", ShinLength = 0.4f, ThighLength = 0.41f, ShoulderWidth = 0.36f, TorsoWidth = 0.37f, WaistWidth = 0.27f, HipsWidth = 0.33f,
            ArmThickness = 0.09f, LegThickness = 0.14f, SkinColor = C("#E8C0A0"), ForearmColor = C("#E8C0A0"), HandColor = C("#E8C0A0"),
            TorsoColor = C("#D25A7A"), UpperArmColor = C("#E8C0A0"), HipsColor = C("#3A4A6A"), LegColor = C("#E8C0A0"), FootColor = C("#F0E0D0"),
            Extras = [Hair(C("#2A1A10"), 0.12f)],
        },
        Reference with
        {
            Name = "Civilian2", WaistWidth = 0.38f, HipsWidth = 0.38f, TorsoDepth = 0.3f, SkinColor = C("#6E4A34"), ForearmColor = C("#6E4A34"),
            HandColor = C("#6E4A34"), TorsoColor = C("#E8C84A"), UpperArmColor = C("#E8C84A"), HipsColor = C("#2A2A30"), LegColor = C("#2A2A30"),
            Extras = [Hair(C("#8A8A8A"), 0.04f)],
        },
    ];

    // ---- the city's rescued people -----------------------------------------------------------

    private static BodyPartSpec HardHat(Color color) =>
        new("HardHat", HumanBone.Head, BodyPartShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.27f, 0.16f, 0.29f), color);

    /// <summary>
    /// Wider than the torso it covers: 0.45 against Worker's TorsoWidth of 0.39, leaving 0.03 on
    /// each side. It spans -0.02 to 0.24 in height, which leaves room for Worker's stripes at 0.06
    /// and 0.16.
    /// </summary>
    private static BodyPartSpec Vest(Color color) =>
        new("Vest", HumanBone.Chest, BodyPartShape.Box, new Vector3(0f, 0.11f, 0f), new Vector3(0.45f, 0.26f, 0.27f), color);

    /// <summary>
    /// Slightly larger than Vest, 0.46 by 0.28 against 0.45 by 0.27, so a band stands 0.005 proud
    /// of it on each side; enlarging the vest alone would bury the stripes. The name depends only
    /// on the bone, so both of Worker's bands are called "StripeChest" and the name does not tell
    /// them apart.
    /// </summary>
    private static BodyPartSpec Stripe(HumanBone bone, float y, Color color) =>
        new("Stripe" + bone, bone, BodyPartShape.Box, new Vector3(0f, y, 0f), new Vector3(0.46f, 0.035f, 0.28f), color);

    /// <summary>
    /// Lies behind the chest, from 0.11 to 0.23 back. The offset does not follow TorsoDepth: on a
    /// torso 0.3 deep and centred on the bone, like Civilian2's, the back would reach 0.15 and hide
    /// 0.04 of the pack's 0.12.
    /// </summary>
    private static BodyPartSpec Pack(Color color) =>
        new("Pack", HumanBone.Chest, BodyPartShape.Box, new Vector3(0f, 0.1f, -0.17f), new Vector3(0.34f, 0.3f, 0.12f), color);

    /// <summary>
    /// Meant to be worn with Hair in the same colour, as Runner does. Before the tilt its top is at
    /// 0.20, just above the 0.195 where Runner's 0.08 high hair ends, so the two meet; thinner hair
    /// would need this piece moved up.
    /// </summary>
    private static BodyPartSpec Ponytail(Color color) =>
        new("Ponytail", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.12f, -0.15f), new Vector3(0.08f, 0.16f, 0.08f), color) { Euler = new Vector3(25f, 0f, 0f) };

    /// <summary>The construction worker: orange vest with reflective stripes, yellow hard hat, work boots.</summary>
    public static SkeletonDescription Worker { get; } = Reference with
    {
        Name = "Worker", ShoulderWidth = 0.37f, TorsoWidth = 0.39f, WaistWidth = 0.28f, HipsWidth = 0.33f, ArmThickness = 0.1f,
        SkinColor = C("#C8906A"), ForearmColor = C("#C8906A"), HandColor = C("#6B5A3A"),
        TorsoColor = C("#F07A1E"), UpperArmColor = C("#4A6A8A"), HipsColor = C("#3A4A5E"), LegColor = C("#3A4A5E"), FootColor = C("#6B4424"),
        Extras = [HardHat(C("#F2C21B")), Vest(C("#F07A1E")), Stripe(HumanBone.Chest, 0.06f, C("#E8F0D0")), Stripe(HumanBone.Chest, 0.16f, C("#E8F0D0")), Hair(C("#3A2414"), 0.09f)],
    };

    /// <summary>The boy: small, red cap on backwards, striped blue shirt, shorts.</summary>
    public static SkeletonDescription Boy { get; } = Reference with
    {
        Name = "Boy", Scale = 0.66f, HeadSize = new Vector3(0.25f, 0.28f, 0.26f), TorsoWidth = 0.38f, ShoulderWidth = 0.36f,
        SkinColor = C("#F0C8A0"), ForearmColor = C("#F0C8A0"), HandColor = C("#F0C8A0"), LegColor = C("#F0C8A0"),
        TorsoColor = C("#3A7AD8"), UpperArmColor = C("#3A7AD8"), HipsColor = C("#D8B060"), FootColor = C("#E84030"),
        Extras = [Cap(C("#D82A2A")), Stripe(HumanBone.Chest, 0.1f, C("#F0F4FA")), Hair(C("#7A4A20"), 0.05f)],
    };

    /// <summary>The window cleaner: teal overalls, white shirt, harness straps and a blue cap.</summary>
    public static SkeletonDescription WindowCleaner { get; } = Reference with
    {
        Name = "WindowCleaner", TorsoWidth = 0.43f, WaistWidth = 0.34f,
        SkinColor = C("#8A5A3C"), ForearmColor = C("#8A5A3C"), HandColor = C("#E8E8E0"),
        TorsoColor = C("#1E8A8A"), UpperArmColor = C("#F0F0EA"), HipsColor = C("#1E8A8A"), LegColor = C("#1E8A8A"), FootColor = C("#202020"),
        Extras = [Cap(C("#2A4AA0")), Belt(C("#F2C21B"), 0.37f), Stripe(HumanBone.Chest, 0.14f, C("#F2C21B"))],
    };

    /// <summary>The skydiver: magenta and white jumpsuit, white helmet, the failed chute's pack.</summary>
    public static SkeletonDescription Skydiver { get; } = Reference with
    {
        Name = "Skydiver", ShoulderWidth = 0.38f, TorsoWidth = 0.39f, WaistWidth = 0.28f,
        SkinColor = C("#E0B090"), ForearmColor = C("#E8E8F0"), HandColor = C("#303030"),
        TorsoColor = C("#D8287A"), UpperArmColor = C("#D8287A"), HipsColor = C("#E8E8F0"), LegColor = C("#D8287A"), FootColor = C("#303030"),
        Extras = [HardHat(C("#F4F4F8")), Pack(C("#303848"))],
    };

    /// <summary>The runner: lime top, black leggings, white shoes, a ponytail.</summary>
    public static SkeletonDescription Runner { get; } = Reference with
    {
        Name = "Runner", ShinLength = 0.42f, ThighLength = 0.43f, ShoulderWidth = 0.35f, TorsoWidth = 0.36f, WaistWidth = 0.26f, HipsWidth = 0.32f,
        ArmThickness = 0.085f, LegThickness = 0.13f,
        SkinColor = C("#B07850"), ForearmColor = C("#B07850"), HandColor = C("#B07850"),
        TorsoColor = C("#A8E03A"), UpperArmColor = C("#B07850"), HipsColor = C("#1A1A22"), LegColor = C("#1A1A22"), FootColor = C("#F4F4F4"),
        Extras = [Hair(C("#1A1008"), 0.08f), Ponytail(C("#1A1008"))],
    };

    /// <summary>The four residents trapped in the burning house (the street's civilians and one more).</summary>
    public static IReadOnlyList<SkeletonDescription> Residents { get; } =
    [
        Civilians[0], Civilians[1], Civilians[2],
        Reference with
        {
            Name = "Resident3", Scale = 0.95f, HipsWidth = 0.36f, SkinColor = C("#D8A888"), ForearmColor = C("#D8A888"), HandColor = C("#D8A888"),
            TorsoColor = C("#7A4AA8"), UpperArmColor = C("#7A4AA8"), HipsColor = C("#2A3A4A"), LegColor = C("#2A3A4A"), FootColor = C("#402A1A"),
            Extras = [Hair(C("#D8D8D8"), 0.06f)],
        },
    ];
}
