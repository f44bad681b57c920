using TitanEscape.Combat;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Yard;

/// <summary>What <see cref="GangsterFactory.Build"/> made: the gangster's root and his duel side.</summary>
public sealed record GangsterParts(GameObject Root, FighterEnemy Fighter, GangsterDesign Design);
