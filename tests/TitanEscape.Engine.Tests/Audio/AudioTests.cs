/*
 * Checks clip playback, volume mixing, captions and clip validation by driving a seeded engine
 * through simulated time. Tests build an engine, then a speaker object with a half-second clip,
 * and read the outcome from the source, the engine's voice count and its log. Most run with no
 * device, so the engine itself must keep the timing of each sound. Where the level sent to a
 * device matters, RecordingBackend stands in and keeps the last volume and pan for each voice
 * number, counted from 0 in the order voices start.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Tests.Audio;

public class AudioTests
{
    private static GameEngine Engine() => new(new EngineOptions { Seed = 3 });

    /// <summary>Half a second of mono silence at 8 kHz.</summary>
    private static AudioClip HalfSecond(string name = "thud") => AudioClip.Create(name, new float[4000], 1, 8000);

    /// <summary>
    /// Switches PlayOnAwake off so that the test's own Play call is what starts the sound; left on,
    /// the first frame would start one too. The object is made without naming an engine, so the
    /// test must have created its engine beforehand.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip ?? HalfSecond();
        return s;
    }

    /// <summary>
    /// Counts log lines by a fragment of their text, so rewording that engine message would make
    /// the counts drop to zero.
    /// </summary>
    private static int SilenceLines(GameEngine engine) => engine.LogLines.Count(l => l.Message.Contains("runs silently"));

    [Fact]
    public void Without_a_device_sounds_keep_their_timing_and_the_silence_is_logged_once()
    {
        using var engine = Engine();
        var source = Source();
        source.Play();
        source.PlayOneShot(HalfSecond("clank"));
        Assert.True(source.IsPlaying);
        Assert.Equal(2, engine.Audio.VoiceCount);

        // Halfway through the 0.5 s clip. The range of 0.02 s either side allows for time
        // advancing in whole frames.
        engine.RunSeconds(0.25);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.23f, 0.27f);
        // Brings the total to 0.55 s, past the end of both the main sound and the one-shot, so
        // both voices must be gone.
        engine.RunSeconds(0.3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, engine.Audio.VoiceCount);

        // A further Play after the first two must not add another line about silence.
        source.Play();
        Assert.Equal(1, SilenceLines(engine));
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_pausing_holds_its_place()
    {
        using var engine = Engine();
        var source = Source();
        source.Loop = true;
        source.Play();
        // The loop wraps at 0.5 s: 1.2 s is two full passes plus 0.2 s, the middle of the range
        // checked below.
        engine.RunSeconds(1.2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f, 0.25f);

        source.Pause();
        // Taken after Pause, so any movement during the next 0.5 s would show as a difference.
        float at = source.Time;
        engine.RunSeconds(0.5);
        Assert.True(source.IsPaused);
        Assert.Equal(at, source.Time, 3);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, engine.Audio.VoiceCount);
    }

    [Fact]
    public void Disabling_a_source_stops_its_sounds_and_play_on_awake_starts_at_the_first_frame()
    {
        using var engine = Engine();
        var s = new GameObject("Music").AddComponent<AudioSource>();
        s.Clip = HalfSecond();
        s.Loop = true;
        // PlayOnAwake keeps its default here. Adding the component and the clip is not enough to
        // start it; the first frame does that.
        Assert.False(s.IsPlaying);
        engine.RunFrames(1);
        Assert.True(s.IsPlaying);
        // The clip loops and would not end by itself, so the voice count reaching zero must come
        // from the disabling.
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Equal(0, engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_clip_played_at_a_point_cleans_up_after_itself()
    {
        using var engine = Engine();
        AudioSource.PlayClipAtPoint(HalfSecond(), new Vector3(3f, 0f, 0f));
        var temp = GameObject.Find("One shot audio");
        Assert.NotNull(temp);
        Assert.Equal(new Vector3(3f, 0f, 0f), temp!.Transform.Position);
        // Outlasts the 0.5 s clip. The check on temp below uses the engine object's conversion to
        // bool, which turns false once the object is destroyed, although the C# reference is still
        // set.
        engine.RunSeconds(0.7);
        Assert.False(temp);
        Assert.Equal(0, engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_backend_hears_source_and_master_volume_and_distance()
    {
        using var engine = Engine();
        var backend = new RecordingBackend();
        var audio = engine.Audio;
        audio.Backend = backend;
        var source = Source();
        source.Volume = 0.5f;
        audio.MasterVolume = 0.8f;
        source.Play();
        // Source volume times master volume: 0.5 × 0.8 = 0.4. Key 0 is the first voice the backend
        // handed out.
        Assert.Equal(0.4f, backend.Volumes[0], 4);

        // No frame runs between this and the check, so the setter itself must push 0.5 × 0.5 =
        // 0.25 to the playing voice.
        audio.MasterVolume = 0.5f;
        Assert.Equal(0.25f, backend.Volumes[0], 4);

        var listener = new GameObject("Ears").AddComponent<AudioListener>();
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(100f, 0f, 0f); // beyond the 50 m reach
        // Unlike the master volume, a moved source is checked only after a frame has run.
        engine.RunFrames(1);
        Assert.Equal(0f, backend.Volumes[0], 4);
        // Half a metre away, distance takes nothing off and the volume is back at 0.25, while the
        // positive x offset shows up in the pan.
        source.Transform.Position = new Vector3(0.5f, 0f, 0f);
        engine.RunFrames(1);
        Assert.Equal(0.25f, backend.Volumes[0], 4);
        Assert.True(backend.Pans[0] > 0f, "a sound to the listener's right pans right");
        _ = listener;

        // The recording backend never reports that a voice has finished, so the engine has to time
        // the clip and stop voice 0 itself.
        engine.RunSeconds(0.6);
        Assert.Contains(0, backend.Stopped);
    }

    [Fact]
    public void The_music_and_effects_volumes_reach_playing_voices_of_their_channel_at_once()
    {
        using var engine = Engine();
        var backend = new RecordingBackend();
        var audio = engine.Audio;
        audio.Backend = backend;
        var music = Source(HalfSecond("tune").With(AudioChannel.Music));
        music.Loop = true;
        music.Play();
        var effects = Source();
        effects.Play();
        audio.MasterVolume = 0.5f;

        audio.MusicVolume = 0.4f;
        // Music voice: 0.5 master × 0.4 music = 0.2. The effects voice ignores the music setting
        // and stays at the master's 0.5.
        Assert.Equal(0.2f, backend.Volumes[0], 4);
        Assert.Equal(0.5f, backend.Volumes[1], 4);
        audio.EffectsVolume = 0f;
        Assert.Equal(0f, backend.Volumes[1], 4);
        Assert.Equal(0.2f, audio.HeardVolume(audio.Voices[0]), 4);
    }

    [Fact]
    public void A_clip_with_a_caption_tells_it_each_time_it_starts_and_one_without_does_not()
    {
        using var engine = Engine();
        var heard = new List<string>();
        // A clip without a caption raising this event would add a null to the list and break the
        // comparison at the end.
        engine.Audio.CaptionStarted += clip => heard.Add(clip.Caption!);
        var source = Source(HalfSecond().With(AudioChannel.Effects, "[Alarm]"));

        source.Play();
        source.PlayOneShot(HalfSecond("quiet"));
        // Replays the captioned clip as a one-shot. With the first Play that makes two entries,
        // the quiet clip between them adding none.
        source.PlayOneShot(source.Clip);

        Assert.Equal(["[Alarm]", "[Alarm]"], heard);
    }

    [Fact]
    public void An_unavailable_backend_is_never_called_and_says_why_once()
    {
        using var engine = Engine();
        var backend = new RecordingBackend { Available = false };
        engine.Audio.Backend = backend;
        Source().Play();
        Source().Play();
        // Both Play and SetVoice write to Volumes, so an empty dictionary shows that neither was
        // called.
        Assert.Empty(backend.Volumes);
        Assert.Equal(1, SilenceLines(engine));
        Assert.Contains(engine.LogLines, l => l.Message.Contains("no output here"));
    }

    /// <summary>
    /// Each row breaks one rule: three channels, although 6 samples divide evenly by 3; a rate of
    /// 10 Hz; and 5 samples, which cannot fill whole stereo frames.
    /// </summary>
    [Theory]
    [InlineData(3, 8000, 6)]
    [InlineData(1, 10, 6)]
    [InlineData(2, 8000, 5)]
    public void Malformed_clips_are_refused(int channels, int frequency, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[samples], channels, frequency));
    }

    [Fact]
    public void A_clip_knows_its_length()
    {
        // 44100 samples over 2 channels give 22050 frames, which at 22050 Hz last exactly one
        // second.
        var clip = AudioClip.Create("stereo", new float[44100], 2, 22050);
        Assert.Equal(22050, clip.FrameCount);
        Assert.Equal(1f, clip.Length, 5);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public bool Available = true;
        public readonly Dictionary<int, float> Volumes = new();
        public readonly Dictionary<int, float> Pans = new();
        public readonly List<int> Stopped = new();
        private int _next;

        public bool IsAvailable => Available;
        public string? UnavailableReason => Available ? null : "no output here";

        /// <summary>
        /// Hands out 0, 1, 2 and so on as voice numbers, which the engine passes back to SetVoice
        /// and Stop.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
        {
            Volumes[_next] = volume;
            Pans[_next] = pan;
            return _next++;
        }

        public void SetVoice(int voice, float volume, float pan) { Volumes[voice] = volume; Pans[voice] = pan; }
        public void SetPaused(int voice, bool paused) { }
        public void Stop(int voice) => Stopped.Add(voice);
        public void Update() { }
        public void Dispose() { }
    }
}
