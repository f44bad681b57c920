using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Core;
using TitanEscape.Missions;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// What a rescue's set piece is built into: the level's controller, the hero, the display, and the goal line's
/// text for each goal the arrow will point at.
/// </summary>
public sealed record RescueStage(RescueController Rescue, HeroParts Hero, RescueHud Hud)
{
    public Dictionary<GameObject, string> Goals { get; } = new();

    /// <summary>Says <paramref name="line"/> on the goal line while the arrow points at <paramref name="goal"/>.</summary>
    public void Goal(GameObject? goal, string line)
    {
        if (goal is not null) Goals[goal] = line;
    }
}
