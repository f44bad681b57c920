using TitanEscape.Content.Heroes;
using TitanEscape.Missions;

namespace TitanEscape.Scenes.Rescue;

/// <summary>What a rescue's set piece is built into: the level's controller, the hero, the display.</summary>
public sealed record RescueStage(RescueController Rescue, HeroParts Hero, RescueHud Hud);
