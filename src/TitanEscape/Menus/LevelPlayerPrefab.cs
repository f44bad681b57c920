using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Menus;

/// <summary>Runs the selection screens at normal speed, whatever the last level left behind.</summary>
public sealed class LevelPlayerPrefab : Behaviour
{
    protected override void Start() => Time.TimeScale = 1f;
}
