/*
 * Gathers the welcome panel's objects and publishes the running instance through a static
 * property. Start fills that property, so code reading it earlier must expect null, and the last
 * instance to start replaces the one before it.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;

namespace TitanEscape.Menus;

/// <summary>Holds the welcome-reward panel's pieces. It grants nothing.</summary>
public sealed class WelcomeReward : Behaviour
{
    private static readonly EngineScoped<WelcomeReward?> _ins = new((WelcomeReward?)null);

    public Text? cointext;
    public GameObject? Welcome;
    public GameObject? Rate;
    public GameObject? DailyRewardButton;
    public GameObject? DailyRewardPanel;

    /// <summary>The instance started last.</summary>
    public static WelcomeReward? Welcome_ins
    {
        get => _ins.Value;
        set => _ins.Value = value;
    }

    protected override void Start() => Welcome_ins = this;

    public void GetReward(int reward) { }
}
