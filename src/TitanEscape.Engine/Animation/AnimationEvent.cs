namespace TitanEscape.Engine.Animation;

/// <summary>
/// A call made when playback passes <see cref="Time"/> (seconds into the clip): the method named
/// <see cref="FunctionName"/> on every behaviour of the animator's object that has one. The method may take no
/// argument, a text, a float, an int or the event itself.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string? StringParameter { get; init; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
}
