using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Yard;

/// <summary>
/// What <see cref="DuelHud.Build"/> made: the player's bar, one bar per gangster (in fighting order), the mission
/// text and the knock-out call.
/// </summary>
public sealed record DuelHudParts(Image PlayerBar, IReadOnlyList<Image> EnemyBars, Text MissionStatement, GameObject KnockOut);
