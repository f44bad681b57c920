/*
 * Holds the fixed wording that LevelInterface puts on its panels and buttons, while PlayHint and
 * Legend serve as defaults in LevelInterfaceOptions that a scene can replace. Words in braces are
 * action tokens, not text to translate or reword.
 */
namespace TitanEscape.Content.Level;

/// <summary>The words of the in-level interface.</summary>
public static class LevelTexts
{
    public const string Play = "PLAY";
    public const string PlayHint = "Press Play when you are ready";
    public const string Pause = "II";
    public const string Paused = "Paused";
    public const string Resume = "Resume";
    public const string Restart = "Restart";
    public const string Retry = "Try Again";
    public const string Replay = "Replay";
    public const string Next = "Next";
    public const string MainMenu = "Main Menu";
    public const string Options = "Options";
    public const string Success = "Level Complete!";
    public const string SuccessLine = "The way ahead is open.";
    public const string Failed = "Level Failed";
    public const string FailedLine = "Shake it off and go again.";
    public const string RateTitle = "Enjoying Titan Escape?";
    public const string RateLine = "A quick rating in the store helps us make more missions.";
    public const string Rate = "Rate";
    public const string Later = "Later";
    public const string MoreGames = "More Games";
    public const string MoreGamesLine = "Try our other action games!";
    public const string Close = "X";
    /// <summary>The key legend; the action tokens show the bound keys (see <c>BindingText</c>).</summary>
    public const string Legend = "Move  {Move}      Pause  {Pause}";
    /// <summary>
    /// Only a token, so the hint has no fixed wording of its own.
    /// </summary>
    public const string StickHint = "{Move}";
}
