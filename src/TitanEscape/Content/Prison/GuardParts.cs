using TitanEscape.Combat;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Prison;

/// <summary>What <see cref="GuardFactory.Build"/> made.</summary>
public sealed record GuardParts(GameObject Guard, FightingPed Fighter, HealthManager Health, GameObject BarFrame);
