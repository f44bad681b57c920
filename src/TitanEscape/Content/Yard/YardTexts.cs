namespace TitanEscape.Content.Yard;

/// <summary>The words of the gang yard.</summary>
public static class YardTexts
{
    public const string Place = "Gang Yard";
    public const string Legend = "Move WASD    Punch J K L    Kick U I O";
    public const string Versus = "VS";
    public const string Heavyweight = "heavyweight";
    public const string KnockOut = "K.O.!";

    public static string Title(int fight) => $"{Place}  ·  Fight {fight + 1}";

    /// <summary>The caption on a gangster's bar.</summary>
    public static string BarCaption(GangsterDesign gangster) => gangster.Heavy ? $"{gangster.Name}  ·  {Heavyweight}" : gangster.Name;
}
