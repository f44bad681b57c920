using TitanEscape.UI;

namespace TitanEscape.Content.Menus;

/// <summary>The sign-in calendar's tuning: what each day pays, and the colours of its tiles.</summary>
public static class SignInContent
{
    /// <summary>Cash of days 1 … 7; the seventh pays the most.</summary>
    public static readonly int[] Cash = [100, 150, 200, 250, 300, 400, 1000];

    public static readonly ThemeColor DayTile = new(44, 56, 82);
    public static readonly ThemeColor FinalTile = new(92, 60, 24);
    public static readonly ThemeColor TodayTile = new(120, 64, 20);
    public static readonly ThemeColor Done = new(70, 200, 120);
    public static readonly ThemeColor Locked = new(10, 12, 20, 150);
}
