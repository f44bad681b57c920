using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Session;

namespace TitanEscape.Menus;

/// <summary>
/// The welcome gift: on the first visit to the main menu of a fresh install it pays <see cref="giftAmount"/> cash
/// once (so the shop is not closed to a new player) and shows the <see cref="Welcome"/> banner for a few seconds.
/// </summary>
public sealed class WelcomeReward : Behaviour
{
    public const float BannerSeconds = 5f;

    private static readonly EngineScoped<WelcomeReward?> _ins = new((WelcomeReward?)null);

    public Text? cointext;
    public GameObject? Welcome;
    public GameObject? Rate;
    public GameObject? DailyRewardButton;
    public GameObject? DailyRewardPanel;

    /// <summary>The gift, in cash.</summary>
    public int giftAmount;

    private float _hideAt = float.PositiveInfinity;

    /// <summary>The instance started last.</summary>
    public static WelcomeReward? Welcome_ins
    {
        get => _ins.Value;
        set => _ins.Value = value;
    }

    protected override void Start()
    {
        Welcome_ins = this;
        if (Prefs.GetInt(SavedKeys.WelcomeRewardGiven) == 0) GetReward(giftAmount);
    }

    protected override void Update()
    {
        if (Time.UnscaledTime < _hideAt) return;
        _hideAt = float.PositiveInfinity;
        if (Welcome) Welcome!.SetActive(false);
    }

    /// <summary>Pays the gift once and shows the banner with the amount.</summary>
    public void GetReward(int reward)
    {
        if (reward <= 0 || Prefs.GetInt(SavedKeys.WelcomeRewardGiven) != 0) return;
        Prefs.SetInt(SavedKeys.WelcomeRewardGiven, 1);
        Cash.Add(reward);
        if (cointext) cointext!.Value = $"WELCOME GIFT  +${reward}";
        if (Welcome) Welcome!.SetActive(true);
        _hideAt = Time.UnscaledTime + BannerSeconds;
    }
}
