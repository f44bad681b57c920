using System.Numerics;

namespace TitanEscape.Engine.Audio;

/// <summary>One clip playing: from a source (its main clip or a one-shot) or at a point in the world.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource? source, AudioClip clip, float volume, float pitch, bool loop, Vector3? position)
    {
        Source = source;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Position = position;
    }

    /// <summary>The source that plays it, or null for a sound at a point.</summary>
    public AudioSource? Source { get; }
    public AudioClip Clip { get; }

    /// <summary>The voice's own volume factor (one-shot scale, or 1 for a source's main clip).</summary>
    public float Volume { get; }
    public float Pitch { get; }
    public bool Loop { get; }

    /// <summary>World position of a sound played at a point.</summary>
    public Vector3? Position { get; }

    /// <summary>True once it stopped or ran out.</summary>
    public bool Finished { get; internal set; }

    internal double Start;
    internal double PausedAt;
    internal double SourcePausedAt;
    internal bool SourcePaused;
    internal int BackendId = -1;
    internal bool IsMain;
}
