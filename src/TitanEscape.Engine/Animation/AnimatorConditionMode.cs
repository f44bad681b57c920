namespace TitanEscape.Engine.Animation;

/// <summary>Tests a transition condition makes on its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,
    /// <summary>The bool is clear.</summary>
    IfNot,
    /// <summary>The float or int is greater than the threshold.</summary>
    Greater,
    /// <summary>The float or int is less than the threshold.</summary>
    Less,
    /// <summary>The int equals the threshold (floats: within 1e-5).</summary>
    Equals,
    /// <summary>The int differs from the threshold.</summary>
    NotEqual,
}
