using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Audio;

/// <summary>
/// Plays clips from its object: a main <see cref="Clip"/> (play, pause, stop, loop) and any number of
/// one-shots on top. <see cref="SpatialBlend"/> 0 is flat 2D sound; 1 fades with distance to the listener
/// (the <see cref="AudioListener"/>, else the rendering camera) and pans left/right. Disabling or destroying
/// the source stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _main;
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;

    /// <summary>The main clip.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 … 1 (1 by default).</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>Speed and pitch of newly started sounds (1 by default).</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>The main clip repeats until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Play the main clip at the first frame and when enabled again (true by default; needs a clip).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    /// <summary>0: 2D; 1: fully positional (0 by default).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance a positional sound is at full volume, metres (1 by default).</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a positional sound is silent, metres (50 by default).</summary>
    public float MaxDistance { get; set; } = 50f;

    /// <summary>True while the main clip plays (paused counts as playing only in <see cref="IsPaused"/>).</summary>
    public bool IsPlaying => _main is { Finished: false } && !_paused;

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => _main is { Finished: false } && _paused;

    /// <summary>Seconds into the main clip (looping clips wrap), or 0.</summary>
    public float Time
    {
        get
        {
            if (_main is not { Finished: false } m) return 0f;
            double t = Sound.Elapsed(m);
            return (float)(m.Loop ? t % m.Clip.Length : Math.Min(t, m.Clip.Length));
        }
    }

    private static AudioSystem Sound => GameEngine.Require().Audio;
    private bool _started;

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnEnable()
    {
        if (_started && PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => StopVoices();

    protected override void OnDestroy() => StopVoices();

    /// <summary>Plays the main clip from the start (restarting it if it plays). Without a clip it logs and does nothing.</summary>
    public void Play()
    {
        if (Clip is null) { Debug.LogWarning($"AudioSource on '{Name}' has no clip to play"); return; }
        if (!IsActiveAndEnabled) return;
        if (_main is not null) Sound.Stop(_main);
        _paused = false;
        _main = Sound.Start(this, Clip, 1f, Pitch, Loop, null);
        _main.IsMain = true;
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at <paramref name="volumeScale"/> × the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) { Debug.LogWarning($"AudioSource on '{Name}' was asked to play no clip"); return; }
        if (!IsActiveAndEnabled) return;
        Sound.Start(this, clip, Math.Clamp(volumeScale, 0f, 1f), Pitch, false, null);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        _paused = false;
        StopVoices();
    }

    /// <summary>Pauses the main clip and the one-shots.</summary>
    public void Pause()
    {
        if (_paused || _main is not { Finished: false }) return;
        _paused = true;
        Sound.SetSourcePaused(this, true);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Sound.SetSourcePaused(this, false);
    }

    /// <summary>Plays a clip once at a world position (a temporary object named "One shot audio", removed when done).</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) { Debug.LogWarning("PlayClipAtPoint was given no clip"); return; }
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        float scale = Timing.Time.TimeScale;
        // The object lives on scaled time; keep it at least as long as the sound takes in real time.
        Destroy(go, clip.Length * Math.Max(scale, 0.01f) + 0.05f);
    }

    private void StopVoices()
    {
        if (GameEngine.Current is not { } engine) return;
        engine.Audio.StopAll(this);
        _main = null;
    }

    private void Refresh()
    {
        if (GameEngine.Current is { } engine) engine.Audio.RefreshSource(this);
    }

    internal override void OnCloned()
    {
        _main = null;
        _paused = false;
        _started = false;
    }
}
