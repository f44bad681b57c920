using System.Numerics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.Audio;

/// <summary>
/// The sound of one engine: the voices playing, the master volume and the backend that makes them audible.
/// The engine tracks every voice itself (start time, length, loop), so playback state — what is playing and
/// when it ends — is the same with a sound device, without one, and in tests. Without an available backend
/// the game runs silently and says so once in the log. Voices update in the frame step after animation and
/// layout (so a sound on a bone follows this frame's pose), on unscaled time. Reach it as <see cref="GameEngine.Audio"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioVoice> _voices = new();
    private IAudioBackend? _backend;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _paused;
    private bool _silenceLogged;

    internal AudioSystem(GameEngine engine) => _engine = engine;

    /// <summary>The audio system of an engine (the same as <see cref="GameEngine.Audio"/>).</summary>
    public static AudioSystem Of(GameEngine engine) => engine.Audio;

    /// <summary>The audio system of the engine running on this thread.</summary>
    public static AudioSystem Current => Of(GameEngine.Require());

    /// <summary>The backend, or null (silent). One that is not available logs its reason once when set.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            if (value is { IsAvailable: false }) LogSilence(value.UnavailableReason);
        }
    }

    /// <summary>True when voices are audible (an available backend is set).</summary>
    public bool IsAudible => _backend is { IsAvailable: true };

    /// <summary>Volume of everything, 0 … 1 (1 by default).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set { _masterVolume = Volume01(value); RefreshAll(); }
    }

    /// <summary>Volume of the music channel under the master volume, 0 … 1 (1 by default); playing voices follow at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set { _musicVolume = Volume01(value); RefreshAll(); }
    }

    /// <summary>Volume of the effects channel under the master volume, 0 … 1 (1 by default); playing voices follow at once.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set { _effectsVolume = Volume01(value); RefreshAll(); }
    }

    /// <summary>The volume of a mix group (before the master volume).</summary>
    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? _musicVolume : _effectsVolume;

    /// <summary>Raised when a clip with a <see cref="AudioClip.Caption"/> starts to play (for subtitles).</summary>
    public event Action<AudioClip>? CaptionStarted;

    /// <summary>The volume a voice is heard at now, 0 … 1: its own, its source's, its channel's, the master volume and the distance fade.</summary>
    public float HeardVolume(AudioVoice voice) => Mix(voice).Volume;

    private static float Volume01(float value) => Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);

    /// <summary>Pauses every voice (time stands still for them) or resumes them.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            double now = Now;
            foreach (var v in _voices)
            {
                if (value) v.PausedAt = now;
                else { v.Start += now - v.PausedAt; }
                if (v.BackendId >= 0 && IsAudible) _backend!.SetPaused(v.BackendId, value || v.SourcePaused);
            }
        }
    }

    /// <summary>Voices playing now (one-shots included).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The voices playing now, for inspection.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    private double Now => _engine.Clock.UnscaledTime;

    // ---- used by sources ---------------------------------------------------------------------

    internal AudioVoice Start(AudioSource? source, AudioClip clip, float volume, float pitch, bool loop, Vector3? position)
    {
        if (!IsAudible) LogSilence(_backend?.UnavailableReason);
        var voice = new AudioVoice(source, clip, volume, Math.Clamp(pitch, 0.05f, 4f), loop, position) { Start = Now };
        _voices.Add(voice);
        if (IsAudible)
        {
            var (v, pan) = Mix(voice);
            voice.BackendId = _backend!.Play(clip, v, voice.Pitch, pan, loop);
            if (_paused && voice.BackendId >= 0) _backend.SetPaused(voice.BackendId, true);
        }
        if (clip.Caption is not null) CaptionStarted?.Invoke(clip);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        if (voice.BackendId >= 0 && IsAudible) _backend!.Stop(voice.BackendId);
        voice.BackendId = -1;
        voice.Finished = true;
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source) Stop(_voices[i]);
    }

    internal void SetSourcePaused(AudioSource source, bool paused)
    {
        double now = Now;
        foreach (var v in _voices)
        {
            if (v.Source != source || v.SourcePaused == paused) continue;
            v.SourcePaused = paused;
            if (paused) v.SourcePausedAt = now;
            else v.Start += now - v.SourcePausedAt;
            if (v.BackendId >= 0 && IsAudible) _backend!.SetPaused(v.BackendId, paused || _paused);
        }
    }

    /// <summary>Seconds a voice has played (looping voices wrap).</summary>
    internal double Elapsed(AudioVoice v)
    {
        double now = _paused ? v.PausedAt : v.SourcePaused ? v.SourcePausedAt : Now;
        return Math.Max(0.0, (now - v.Start) * v.Pitch);
    }

    internal void RefreshSource(AudioSource source)
    {
        if (!IsAudible) return;
        foreach (var v in _voices)
            if (v.Source == source && v.BackendId >= 0)
            {
                var (vol, pan) = Mix(v);
                _backend!.SetVoice(v.BackendId, vol, pan);
            }
    }

    // ---- frame -------------------------------------------------------------------------------

    /// <summary>Ends finished voices and mixes the rest for this frame (the frame step calls it).</summary>
    internal void Tick()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Loop && !_paused && !v.SourcePaused && Elapsed(v) >= v.Clip.Length) Stop(v);
        }
        if (!IsAudible) return;
        foreach (var v in _voices)
            if (v.BackendId >= 0 && (v.Position is not null || v.Source is { SpatialBlend: > 0f }))
            {
                var (vol, pan) = Mix(v);
                _backend!.SetVoice(v.BackendId, vol, pan);
            }
        _backend!.Update();
    }

    private void RefreshAll()
    {
        if (!IsAudible) return;
        foreach (var v in _voices)
            if (v.BackendId >= 0)
            {
                var (vol, pan) = Mix(v);
                _backend!.SetVoice(v.BackendId, vol, pan);
            }
    }

    /// <summary>Final volume and pan of a voice: its own volume × its source's × its channel's × master, faded and panned by distance to the listener.</summary>
    internal (float Volume, float Pan) Mix(AudioVoice v)
    {
        float volume = v.Volume * _masterVolume * ChannelVolume(v.Clip.Channel);
        float blend = v.Position is not null ? 1f : 0f;
        float min = 1f, max = 50f;
        Vector3 at = Vector3.Zero;
        if (v.Source is { } s)
        {
            if (!s.IsDestroyed) at = s.Transform.Position;
            volume *= s.Mute ? 0f : s.Volume;
            blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
            min = s.MinDistance;
            max = s.MaxDistance;
        }
        if (v.Position is { } p) at = p;
        float pan = 0f;
        if (blend > 0f && ListenerPose() is { } listener)
        {
            var offset = at - listener.Position;
            float d = offset.Length();
            float span = Math.Max(max - min, 1e-3f);
            float fade = d <= min ? 1f : d >= max ? 0f : min / d * (1f - (d - min) / span);
            volume *= 1f - blend + blend * fade;
            if (d > 1e-3f) pan = blend * Math.Clamp(Vector3.Dot(offset / d, listener.Right), -1f, 1f);
        }
        return (Math.Clamp(volume, 0f, 1f), pan);
    }

    private (Vector3 Position, Vector3 Right)? ListenerPose()
    {
        var listener = AudioListener.Live(_engine);
        if (listener is not null) return (listener.Transform.Position, listener.Transform.Right);
        var cam = _engine.RenderWorld.ActiveCamera;
        return cam is null ? null : (cam.Transform.Position, cam.Transform.Right);
    }

    private void LogSilence(string? reason)
    {
        if (_silenceLogged) return;
        _silenceLogged = true;
        _engine.Log.Info(reason is null ? "Audio: no sound device; the game runs silently" : $"Audio: no sound device ({reason}); the game runs silently");
    }
}
