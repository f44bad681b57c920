using System.Globalization;
using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>The player's saved cash ("Total_Currency"), which wins and rewards add to and the shop spends.</summary>
public static class Cash
{
    public static int Balance => Prefs.GetInt(SavedKeys.Total_Currency);

    /// <summary>An amount of cash as the menus show it: "$150".</summary>
    public static string Text(int amount) => "$" + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds <paramref name="amount"/> (≥ 0); the balance stops at the largest value it can hold.</summary>
    public static int Add(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int balance = (int)Math.Min((long)Balance + amount, int.MaxValue);
        Prefs.SetInt(SavedKeys.Total_Currency, balance);
        return balance;
    }
}
