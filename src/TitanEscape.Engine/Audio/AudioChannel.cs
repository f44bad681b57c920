namespace TitanEscape.Engine.Audio;

/// <summary>The mix group a clip plays in: each has its own volume under the master volume.</summary>
public enum AudioChannel
{
    /// <summary>Sound effects, voices and interface clicks (the default).</summary>
    Effects,

    /// <summary>Music.</summary>
    Music,
}
