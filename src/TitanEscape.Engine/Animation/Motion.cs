namespace TitanEscape.Engine.Animation;

/// <summary>What an animator state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/>.</summary>
public abstract class Motion
{
    protected Motion(string name) => Name = name ?? "";

    public string Name { get; }

    /// <summary>True when the motion repeats by default.</summary>
    public abstract bool IsLooping { get; }
}
