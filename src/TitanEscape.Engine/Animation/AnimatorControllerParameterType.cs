namespace TitanEscape.Engine.Animation;

/// <summary>Kinds of animator parameters.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that a transition clears when it takes it.</summary>
    Trigger,
}
