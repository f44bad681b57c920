namespace TitanEscape.Engine.Animation;

/// <summary>A transition condition with its parameter resolved to an index (−1: unknown parameter, never true).</summary>
internal readonly record struct CompiledCondition(AnimatorConditionMode Mode, float Threshold, int Parameter, AnimatorControllerParameterType Type);
