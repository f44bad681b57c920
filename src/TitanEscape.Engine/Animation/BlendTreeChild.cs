namespace TitanEscape.Engine.Animation;

/// <summary>A clip of a <see cref="BlendTree"/> and the parameter value at which it plays alone.</summary>
public sealed record BlendTreeChild(AnimationClip Clip, float Threshold);
