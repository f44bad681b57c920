using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Scenes.Dev;

/// <summary>Sets how the stand-in networks answer and shows their latest calls with the answers.</summary>
public sealed class AdNetworksPanel : Behaviour
{
    /// <summary>How many of the latest calls the list shows.</summary>
    public const int Shown = 12;

    public Text? answer;
    public Text? calls;
    private int _seen = -1;
    private AdAnswerPlan? _shownPlan;

    public void AnswerLoaded() => Set(AdAnswer.Loaded);
    public void AnswerClosed() => Set(AdAnswer.Closed);
    public void AnswerFailed() => Set(AdAnswer.Failed);

    protected override void Update()
    {
        var networks = AdNetworks.Current;
        // Texts are made again only when what they show changes.
        if (answer is not null && !ReferenceEquals(_shownPlan, networks.Plan))
        {
            _shownPlan = networks.Plan;
            answer.Value = "Stand-ins answer: " + networks.Plan;
        }
        if (calls is null || networks.Calls.Count == _seen) return;
        _seen = networks.Calls.Count;
        calls.Value = string.Join("\n", networks.Calls.TakeLast(Shown)
            .Select(c => $"{c.Network}  {c.Call}({c.Args}){(c.Answer.Length > 0 ? " → " + c.Answer : "")}"));
    }

    private static void Set(AdAnswer value) => AdNetworks.Current.Plan = AdAnswerPlan.Of(value);
}
