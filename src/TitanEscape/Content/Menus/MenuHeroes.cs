using TitanEscape.Content.Theme;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Menus;

/// <summary>The hero models the menus put on show, standing on a stage and turning.</summary>
public static class MenuHeroes
{
    /// <summary>
    /// Makes hero <paramref name="hero"/> (0 … 3) as a model named <paramref name="name"/> under
    /// <paramref name="stage"/>, turning slowly; <paramref name="tint"/> recolours its suit (a shop variant).
    /// </summary>
    public static GameObject Create(int hero, string name, Transform stage, ThemeColor? tint = null)
    {
        var card = MenuContent.Heroes[Math.Clamp(hero, 0, MenuContent.Heroes.Length - 1)];
        // TODO: use the heroes' own rigs once their factory is in the game; a stand-in until then.
        var model = PlaceholderHero.Create(name, card.Hero, tint?.ToUi(), stage);
        model.AddComponent<Turntable>();
        return model;
    }
}
