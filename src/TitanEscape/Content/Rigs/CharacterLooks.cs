using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// The game's figures as skeleton descriptions: the four heroes and their giant forms, prison guards, police,
/// gang members and civilians. Each role has its own proportions, colours and a few extra pieces for its
/// silhouette (caps, hair, belts, pads). All our own designs.
/// </summary>
public static class CharacterLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    private static BodyPartSpec Hair(Color color, float height = 0.07f) =>
        new("Hair", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.235f, -0.01f), new Vector3(0.225f, height, 0.245f), color) { Layer = -1 };

    private static BodyPartSpec Cap(Color color) =>
        new("Cap", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.23f, 0.07f, 0.25f), color);

    private static BodyPartSpec Visor(Color color) =>
        new("Visor", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.225f, 0.15f), new Vector3(0.2f, 0.02f, 0.1f), color) { Euler = new Vector3(-8f, 0f, 0f) };

    private static BodyPartSpec Belt(Color color, float width = 0.35f) =>
        new("Belt", HumanBone.Hips, BodyPartShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(width, 0.05f, 0.23f), color);

    private static BodyPartSpec Pad(string name, HumanBone bone, Color color, float size) =>
        new(name, bone, BodyPartShape.Sphere, new Vector3(0f, -0.02f, 0f), new Vector3(size), color);

    /// <summary>The normal-size hero the base clips are authored for (1.85 m).</summary>
    public static SkeletonDescription Reference { get; } = new() { Name = "Reference" };

    // ---- heroes (index = the selected hero) ---------------------------------------------------

    /// <summary>The four heroes, by hero index 0 … 3.</summary>
    public static IReadOnlyList<SkeletonDescription> Heroes { get; } =
    [
        Reference with
        {
            Name = "Hero0", TorsoColor = C("#B8322A"), UpperArmColor = C("#B8322A"), HipsColor = C("#2B3A55"), LegColor = C("#2B3A55"),
            FootColor = C("#E8E2D6"), Extras = [Hair(C("#2A1C14")), Belt(C("#1A1A1A"))],
        },
        Reference with
        {
            Name = "Hero1", ShoulderWidth = 0.42f, TorsoWidth = 0.44f, SkinColor = C("#8A5A3C"), ForearmColor = C("#8A5A3C"), HandColor = C("#8A5A3C"),
            TorsoColor = C("#F2F0EA"), UpperArmColor = C("#E07B24"), HipsColor = C("#E07B24"), LegColor = C("#3C3C44"), FootColor = C("#E07B24"),
            Extras = [Hair(C("#121010"), 0.05f)],
        },
        Reference with
        {
            Name = "Hero2", ThighLength = 0.46f, ShinLength = 0.45f, TorsoColor = C("#5C6B3A"), UpperArmColor = C("#5C6B3A"), ForearmColor = C("#5C6B3A"),
            HandColor = C("#3A2E22"), HipsColor = C("#4A4230"), LegColor = C("#4A4230"), FootColor = C("#2A2218"),
            Extras = [Hair(C("#B0843C")), Belt(C("#2A2218")), Pad("PadL", HumanBone.UpperArmL, C("#3E4A28"), 0.14f), Pad("PadR", HumanBone.UpperArmR, C("#3E4A28"), 0.14f)],
        },
        Reference with
        {
            Name = "Hero3", SkinColor = C("#F0C8A8"), ForearmColor = C("#1F2E5C"), HandColor = C("#F2C230"),
            TorsoColor = C("#1F2E5C"), UpperArmColor = C("#1F2E5C"), HipsColor = C("#1F2E5C"), LegColor = C("#1F2E5C"), FootColor = C("#F2C230"),
            Extras = [Hair(C("#E8E4DC"), 0.08f), Belt(C("#F2C230"))],
        },
    ];

    /// <summary>The large form of each hero (same index): the same rig, scaled and bulked.</summary>
    public static IReadOnlyList<SkeletonDescription> Giants { get; } =
    [
        Giant(Heroes[0], "Giant0", 2.2f, C("#7C8A96"), C("#2B3A55")),   // granite
        Giant(Heroes[1], "Giant1", 2.0f, C("#4A2E26"), C("#E07B24")),   // basalt and ember
        Giant(Heroes[2], "Giant2", 2.0f, C("#A8743C"), C("#4A4230")),   // bronze
        Giant(Heroes[3], "Giant3", 2.1f, C("#A8C8DC"), C("#1F2E5C")),   // frost
    ];

    private static SkeletonDescription Giant(SkeletonDescription hero, string name, float scale, Color skin, Color cloth) => hero with
    {
        Name = name, Scale = scale,
        ShoulderWidth = 0.5f, TorsoWidth = 0.58f, TorsoDepth = 0.34f, WaistWidth = 0.4f, HipsWidth = 0.4f,
        ArmThickness = 0.16f, LegThickness = 0.2f, NeckThickness = 0.17f, HeadSize = new Vector3(0.2f, 0.23f, 0.22f),
        HandSize = new Vector3(0.12f, 0.14f, 0.13f), ForearmLength = 0.28f, UpperArmLength = 0.3f, FootLength = 0.3f, FootWidth = 0.14f,
        SkinColor = skin, TorsoColor = skin, UpperArmColor = skin, ForearmColor = skin, HandColor = skin,
        HipsColor = cloth, LegColor = cloth, FootColor = skin,
        Extras = [Belt(cloth, 0.42f), Pad("PadL", HumanBone.UpperArmL, skin * 0.85f, 0.2f), Pad("PadR", HumanBone.UpperArmR, skin * 0.85f, 0.2f)],
    };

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
}
