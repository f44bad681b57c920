namespace TitanEscape.Session;

/// <summary>Kinds of objective; only <see cref="Kill"/> changes how an objective is met.</summary>
public enum ObjectiveTypes
{
    Secure = 0,
    Kill = 1,
    Rescue = 2,
}
