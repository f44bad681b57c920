namespace TitanEscape.Engine.Animation;

/// <summary>A keyframe's time, so one key search serves every kind of track.</summary>
internal interface ITimedKey
{
    float Time { get; }
}
