using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Heroes;

/// <summary>The game's four heroes, in the order of the hero selection ("SelectedHorse" 0 … 3).</summary>
public static class HeroCatalog
{
    /// <summary>A volcanic brawler; his giant form is a hunched titan of cooled lava with glowing seams.</summary>
    public static readonly HeroDesign Basalt = new()
    {
        Index = 0,
        Name = "Basalt",
        Tagline = "Slow to anger, slower to stop.",
        Primary = Color.FromHex("#3B3F46"),
        Secondary = Color.FromHex("#23262B"),
        Accent = Color.FromHex("#FF8A2A"),
        Glow = Color.FromHex("#FFB347"),
        Skin = Color.FromHex("#B88763"),
        Hair = Color.FromHex("#1C1C20"),
        Small = new HeroShape { Shoulders = 1.12f, Arms = 1.1f, Legs = 1.05f, Accessories = HeroAccessory.GlowSeams | HeroAccessory.Bracers },
        Giant = new HeroShape
        {
            Scale = 2.2f, Shoulders = 1.5f, Arms = 1.6f, Hands = 1.6f, Legs = 1.3f, LimbLength = 1.05f, Head = 0.88f,
            Accessories = HeroAccessory.ShoulderBoulders | HeroAccessory.GlowSeams | HeroAccessory.Bracers,
        },
        GiantRunSpeed = 0.5f,
    };

    /// <summary>A night-sky acrobat in deep teal; his giant form is tall and long-limbed with a swept fin crest.</summary>
    public static readonly HeroDesign Vesper = new()
    {
        Index = 1,
        Name = "Vesper",
        Tagline = "Gone before the echo.",
        Primary = Color.FromHex("#1E4E5E"),
        Secondary = Color.FromHex("#112B36"),
        Accent = Color.FromHex("#C9D6E3"),
        Glow = Color.FromHex("#5FF2E0"),
        Skin = Color.FromHex("#8E5B3E"),
        Hair = Color.FromHex("#0E1A22"),
        Small = new HeroShape { Shoulders = 0.95f, Arms = 0.9f, Legs = 0.92f, LimbLength = 1.06f, Accessories = HeroAccessory.FinCrest | HeroAccessory.Cape },
        Giant = new HeroShape
        {
            Scale = 1.9f, Shoulders = 1.1f, Arms = 1.05f, Hands = 1.15f, Legs = 1.0f, LimbLength = 1.18f, Head = 0.9f,
            Accessories = HeroAccessory.FinCrest | HeroAccessory.Cape | HeroAccessory.GlowSeams,
        },
        GiantRunSpeed = 0.7f,
    };

    /// <summary>A workshop inventor in ochre and brass; his giant form is stocky, with huge gauntlets and a tank pack.</summary>
    public static readonly HeroDesign Tinker = new()
    {
        Index = 2,
        Name = "Tinker",
        Tagline = "Built it himself. Twice.",
        Primary = Color.FromHex("#C8902E"),
        Secondary = Color.FromHex("#5A3E22"),
        Accent = Color.FromHex("#E9D8A6"),
        Glow = Color.FromHex("#8FE3FF"),
        Skin = Color.FromHex("#E2B48E"),
        Hair = Color.FromHex("#6B3A1E"),
        Small = new HeroShape { Shoulders = 1.0f, Arms = 0.95f, Legs = 0.95f, Head = 1.08f, Accessories = HeroAccessory.Goggles | HeroAccessory.ToolBelt },
        Giant = new HeroShape
        {
            Scale = 2.0f, Shoulders = 1.35f, Arms = 1.3f, Hands = 1.9f, Legs = 1.25f, LimbLength = 0.94f, Head = 0.92f,
            Accessories = HeroAccessory.Goggles | HeroAccessory.ToolBelt | HeroAccessory.BackPack | HeroAccessory.Bracers,
        },
        GiantRunSpeed = 0.7f,
    };

    /// <summary>A crimson-and-gold bruiser; his giant form grows curled horns and gold bracers.</summary>
    public static readonly HeroDesign Ramhorn = new()
    {
        Index = 3,
        Name = "Ramhorn",
        Tagline = "Doors are suggestions.",
        Primary = Color.FromHex("#9E2334"),
        Secondary = Color.FromHex("#3A1118"),
        Accent = Color.FromHex("#E8B53A"),
        Glow = Color.FromHex("#FFE27A"),
        Skin = Color.FromHex("#C58D6A"),
        Hair = Color.FromHex("#2A1410"),
        Small = new HeroShape { Shoulders = 1.06f, Arms = 1.05f, Legs = 1.02f, Accessories = HeroAccessory.Horns },
        Giant = new HeroShape
        {
            Scale = 2.1f, Shoulders = 1.45f, Arms = 1.45f, Hands = 1.4f, Legs = 1.2f, Head = 0.88f,
            Accessories = HeroAccessory.Horns | HeroAccessory.Bracers | HeroAccessory.ShoulderBoulders,
        },
        GiantRunSpeed = 0.7f,
    };

    /// <summary>All four, by index.</summary>
    public static IReadOnlyList<HeroDesign> All { get; } = [Basalt, Vesper, Tinker, Ramhorn];

    /// <summary>The hero of a saved index; out-of-range values fall back to the first (the model must show someone).</summary>
    public static HeroDesign ByIndex(int index) => index is >= 0 and < 4 ? All[index] : All[0];
}
