namespace TitanEscape.Engine.Animation;

/// <summary>A transition with its destination and parameters resolved to indexes.</summary>
internal sealed record CompiledTransition(AnimatorTransition Source, int Destination, CompiledCondition[] Conditions)
{
    /// <summary>False for transitions that can never be taken (no conditions, no exit time).</summary>
    public bool Usable => Conditions.Length > 0 || Source.HasExitTime;
}
