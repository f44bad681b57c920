using TitanEscape.Content.Menus;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Menus;

/// <summary>
/// Pays the sign-in calendar's days: each signed day adds its cash to the shop's balance ("Total_Currency"),
/// a make-up day as much as a day signed on time. Bound to the calendar's sign-in event in the scene.
/// </summary>
public sealed class SignInReward : Behaviour
{
    /// <summary>Cash of days 1 … 7.</summary>
    public int[] DayCash = [];

    /// <summary>Shows the balance on the calendar.</summary>
    public Text? CashText;

    /// <summary>Played once per day paid, on this object's audio source.</summary>
    public AudioClip? paySound;

    protected override void Start() => ShowBalance();

    /// <summary>The cash day <paramref name="day"/> (1 … 7) pays; 0 for a day with no entry.</summary>
    public int For(int day) => day >= 1 && day <= DayCash.Length ? Math.Max(0, DayCash[day - 1]) : 0;

    public void Pay(int day, bool isToday)
    {
        int amount = For(day);
        int balance = Cash.Balance;
        int raised = Cash.Add(amount);
        Debug.Log($"Sign-in day {day} ({(isToday ? "today" : "made up")}) pays {amount}: cash {balance} -> {raised}");
        ShowBalance();
        ClickSound.Play(this, paySound);
    }

    public static string BalanceText(int cash) => Cash.Text(cash);

    private void ShowBalance()
    {
        if (CashText) CashText!.Value = BalanceText(Cash.Balance);
    }
}
