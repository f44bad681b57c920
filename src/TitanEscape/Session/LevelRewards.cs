namespace TitanEscape.Session;

/// <summary>The cash a won mission pays: more the first time it is won, a little for every replay.</summary>
public static class LevelRewards
{
    public const int FirstWin = 300;
    public const int RepeatWin = 60;
}
