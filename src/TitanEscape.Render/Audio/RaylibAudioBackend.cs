/*
 * Maps integer voice ids to Raylib sounds. The constructor probes for an output and then opens the
 * device; if either step fails, Play returns -1 and the voice table stays empty, so the other
 * calls find nothing to act on. Play uploads a clip on first use and keeps it until Dispose, while
 * an alias lives until Stop. Update must run regularly, because loops are restarted and finished
 * voices released there.
 */
using Raylib_cs;
using TitanEscape.Engine.Audio;

namespace TitanEscape.Render.Audio;

/// <summary>
/// Plays the engine's voices through Raylib's audio device: one uploaded sound per clip and one alias per
/// voice, so the same clip can play many times at once. Loops restart when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keyed by reference, so equal clips in separate objects are uploaded separately. Aliases
    /// share the sample data of these sounds, which must therefore outlive them.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Filled and emptied within one Update; Stop removes from _voices, so ended ids wait here
    /// until the enumeration is over.
    /// </summary>
    private readonly List<int> _ended = new();
    private int _nextId;

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    public RaylibAudioBackend()
    {
        if (SoundDeviceProbe.WhyNone() is { } none)
        {
            UnavailableReason = none;
            return;
        }
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) UnavailableReason = "the audio device did not open";
    }


    public bool IsAvailable { get; }
    public string? UnavailableReason { get; }

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        // Real ids count up from 0, so -1 cannot be mistaken for a new voice.
        if (!IsAvailable || clip.FrameCount == 0) return -1;
        if (!_sounds.TryGetValue(clip, out var baseSound))
        {
            // Raylib-cs calls the frame count SampleCount.
            fixed (float* data = clip.Samples)
            {
                // The pointer holds only inside the fixed block; LoadSoundFromWave makes its own
                // copy of the samples before it ends.
                var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.Frequency, SampleSize = 32, Channels = (uint)clip.Channels, Data = data };
                baseSound = Raylib.LoadSoundFromWave(wave);
            }
            _sounds[clip] = baseSound;
        }
        var alias = Raylib.LoadSoundAlias(baseSound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.SetSoundPan(alias, RaylibPan(pan));
        Raylib.PlaySound(alias);
        int id = _nextId++;
        _voices[id] = new Voice { Sound = alias, Loop = loop };
        return id;
    }

    public void SetVoice(int voice, float volume, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPan(v.Sound, RaylibPan(pan));
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            // Raylib reports a paused sound as not playing, so without the first test a pause
            // would restart a loop or release the voice.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
        _ended.Clear();
    }

    // Raylib pans 1 = left, 0 = right; ours run -1 left … 1 right.
    private static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    public void Dispose()
    {
        // Aliases go before the sounds whose data they share, and the device closes last.
        foreach (var v in _voices.Values) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (IsAvailable) Raylib.CloseAudioDevice();
    }
}
