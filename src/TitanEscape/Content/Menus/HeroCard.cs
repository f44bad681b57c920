using TitanEscape.Content.Heroes;
using TitanEscape.UI;
using EngineColor = TitanEscape.Engine.Rendering.Color;

namespace TitanEscape.Content.Menus;

/// <summary>What the selection screens say about one hero: the hero, the power on its picture and what it does.</summary>
public sealed record HeroCard(HeroDesign Hero, string Power, string PowerText)
{
    public string Name => Hero.Name.ToUpperInvariant();

    /// <summary>The hero's glow colour, for its card and picture.</summary>
    public ThemeColor Color => ToTheme(Hero.Glow);

    public static ThemeColor ToTheme(EngineColor c) => new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}
