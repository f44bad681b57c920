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
}
