using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Combat;

/// <summary>
/// A landed duel strike, for its presentation (sparks, shake, hit-stop): who struck whom, where, the normal back
/// toward the striker, and the share of the victim's bar it took (0 … 1).
/// </summary>
public readonly record struct DuelBlow(GameObject Striker, GameObject Victim, Vector3 Point, Vector3 Normal, float Share);
