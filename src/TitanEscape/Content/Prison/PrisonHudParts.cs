using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Prison;

/// <summary>The prison's screen pieces the behaviours are wired to.</summary>
public sealed record PrisonHudParts(
    Text missionstatement, Text enemytext, Text lastcheckpointtext, Image toFade, GameObject timetext, Text timeTM,
    Image HeroHealth, ObjectiveMarker Marker);
