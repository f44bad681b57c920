namespace TitanEscape.Session;

/// <summary>What a recorded win paid: the cash, and whether the mission was won for the first time.</summary>
public readonly record struct WinReward(int Cash, bool FirstWin)
{
    /// <summary>Nothing was paid (a dev scene, or the level's outcome was already decided).</summary>
    public static WinReward None => default;

    /// <summary>The success panel's line for it ("" when nothing was paid).</summary>
    public string Caption => Cash <= 0 ? "" : FirstWin ? $"+${Cash} CASH   FIRST WIN!" : $"+${Cash} CASH";
}
