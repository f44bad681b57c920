using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Menus;

/// <summary>Undoes a pause left over from a level when the main menu starts.</summary>
public sealed class MainMenuPrefab : Behaviour
{
    protected override void Start() => Time.TimeScale = 1f;
}
