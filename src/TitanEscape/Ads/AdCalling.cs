using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>A scene's ad-call placeholder; it does nothing at any time.</summary>
public sealed class AdCalling : Behaviour
{
}
