using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Menus;

/// <summary>Runs the gameplay scene at normal speed when it starts.</summary>
public sealed class GameplayPrefab : Behaviour
{
    protected override void Start() => Time.TimeScale = 1f;
}
