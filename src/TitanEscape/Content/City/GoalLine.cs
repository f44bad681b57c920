using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Missions;
using TitanEscape.UI;

namespace TitanEscape.Content.City;

/// <summary>The display's goal line: says what the guide arrow's current goal is for (a line per goal object).</summary>
public sealed class GoalLine : Behaviour
{
    public TargetPod? pod;
    public Text? line;
    public Dictionary<GameObject, string> lines = new();

    private GameObject? _shown;

    protected override void Update()
    {
        var goal = pod?.arrowTarget;
        if (goal == _shown || line is null) return;
        _shown = goal;
        if (goal is not null && lines.TryGetValue(goal, out var text)) BindingText.Bind(line, text);
    }
}
