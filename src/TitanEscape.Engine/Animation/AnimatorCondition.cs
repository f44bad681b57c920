namespace TitanEscape.Engine.Animation;

/// <summary>One test of a transition: <see cref="Parameter"/> against <see cref="Threshold"/> by <see cref="Mode"/>.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, float Threshold, string Parameter);
