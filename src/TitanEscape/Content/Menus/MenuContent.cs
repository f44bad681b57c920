using TitanEscape.Content.Heroes;
using TitanEscape.UI;
using TitanEscape.Keys;

namespace TitanEscape.Content.Menus;

/// <summary>
/// The menus' tuning and texts: the four heroes' cards, the shop's five slots and prices, the three level
/// cards and the mission labels.
/// </summary>
public static class MenuContent
{
    public static readonly HeroCard[] Heroes =
    [
        new(HeroCatalog.Basalt, "MAGMA FIST", "Every punch cracks the floor and throws the guards off their feet."),
        new(HeroCatalog.Vesper, "STORM DIVE", "Flies over the walls and dives down like a lightning strike."),
        new(HeroCatalog.Tinker, "GEAR GAUNTLETS", "Home-made gauntlets that hit like a steam hammer."),
        new(HeroCatalog.Ramhorn, "RAM CHARGE", "Lowers his horns and goes straight through doors and guards."),
    ];

    /// <summary>One slot of the shop: which hero model it shows, a colour variant and its price in cash.</summary>
    public sealed record ShopSlot(int Hero, string Name, ThemeColor? Tint, int Price);

    /// <summary>The shop's carousel; slot 0 is free whatever its price says.</summary>
    public static readonly ShopSlot[] Shop =
    [
        new(0, "BASALT", null, 0),
        new(1, "VESPER", null, 750),
        new(2, "TINKER", null, 1500),
        new(3, "RAMHORN", null, 3000),
        new(0, "BASALT GOLD", new ThemeColor(255, 200, 60), 6000),
    ];

    public static int[] ShopPrices() => Shop.Select(s => s.Price).ToArray();

    /// <summary>One level card: the scene it loads, its title and blurb, and its colour.</summary>
    public sealed record LevelCard(string Scene, string Title, string Blurb, ThemeColor Color);

    public static readonly LevelCard[] Levels =
    [
        new(SceneNames.MissionSelection_KR4, "PRISON BREAK", "Twelve missions to fight your way out of Blackrock prison.", new ThemeColor(120, 140, 170)),
        new(SceneNames.Rescue_KR4, "CITY RESCUE", "Save the people of the city from fire and falling steel.", new ThemeColor(250, 190, 80)),
        new(SceneNames.Fight_KR4, "GANG YARD", "One-on-one duels with the gang bosses under neon light.", new ThemeColor(230, 70, 160)),
    ];

    public const int MissionCount = 12;

    /// <summary>Cash a rewarded video watched to the end pays on the main menu.</summary>
    public const int VideoCash = 150;

    public static string MissionLabel(int mission) => $"MISSION {mission}";
}
