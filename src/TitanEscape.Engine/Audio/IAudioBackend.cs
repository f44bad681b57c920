namespace TitanEscape.Engine.Audio;

/// <summary>
/// Plays clips on a sound device. The engine keeps the playback state itself (what plays, until when), so a
/// backend only starts, adjusts and stops voices; one that is not <see cref="IsAvailable"/> is never called.
/// Called on the engine's thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no sound device (the game then runs silently).</summary>
    bool IsAvailable { get; }

    /// <summary>Why the backend is unavailable (for the one log line), or null.</summary>
    string? UnavailableReason { get; }

    /// <summary>Starts a voice; returns its id (≥ 0), or -1 when it cannot play.</summary>
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop);

    /// <summary>Changes a voice's volume (0 … 1, master volume already applied) and pan (-1 left … 1 right).</summary>
    void SetVoice(int voice, float volume, float pan);

    /// <summary>Pauses or resumes a voice.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Stops a voice; unknown ids are ignored.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame (loops, finished voices).</summary>
    void Update();
}
