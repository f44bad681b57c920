using TitanEscape.Engine.Core;

namespace TitanEscape.Missions;

/// <summary>Kept for scenes that carry it; it does nothing.</summary>
public sealed class csAnimationPlay : Behaviour
{
}
