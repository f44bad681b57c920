using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Scenes;

/// <summary>A scene event, as a level editor has one: calls its listeners once, when its object first runs.</summary>
public sealed class StartEvent : Behaviour
{
    public UiEvent OnStart { get; } = new();

    protected override void Start() => OnStart.Invoke();
}
