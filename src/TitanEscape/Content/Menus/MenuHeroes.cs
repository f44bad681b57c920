using TitanEscape.Content.Heroes;
using TitanEscape.UI;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Menus;

/// <summary>The hero models the menus put on show: the heroes' own rigs in their guard stance, standing on a stage and turning.</summary>
public static class MenuHeroes
{
    private static readonly Lazy<AnimatorController> _stance = new(() =>
    {
        var controller = new AnimatorController("MenuStance");
        controller.AddState("Stance", HeroClips.GuardStance);
        return controller;
    });

    /// <summary>
    /// Makes hero <paramref name="hero"/> (0 … 3) as a model named <paramref name="name"/> under
    /// <paramref name="stage"/>, turning slowly; <paramref name="suit"/> recolours its suit (a shop variant).
    /// </summary>
    public static GameObject Create(int hero, string name, Transform stage, ThemeColor? suit = null)
    {
        var design = HeroCatalog.ByIndex(hero);
        if (suit is { } colour) design = design with { Primary = colour.ToUi() };
        var model = new GameObject(name);
        model.Transform.SetParent(stage, worldPositionStays: false);
        HumanoidRig.Build(model, HeroSkeletons.Small(design));
        model.AddComponent<Animator>().Controller = _stance.Value;
        model.AddComponent<Turntable>();
        return model;
    }
}
