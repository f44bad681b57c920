/*
 * Opens the daily-reward panel from a button and publishes the running instance through a static
 * property. Start fills that property, so it holds null until then, and a later instance replaces
 * an earlier one.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine;

namespace TitanEscape.Menus;

/// <summary>The daily-reward button: it only opens its panel.</summary>
public sealed class DailyRewardScript : Behaviour
{
    private static readonly EngineScoped<DailyRewardScript?> _ins = new((DailyRewardScript?)null);

    public GameObject? DailyReward;

    /// <summary>The instance started last.</summary>
    public static DailyRewardScript? DailyReward_ins
    {
        get => _ins.Value;
        set => _ins.Value = value;
    }

    protected override void Start() => DailyReward_ins = this;

    public void OnDailyRewardButtonClicked()
    {
        if (DailyReward) DailyReward!.SetActive(true);
    }
}
