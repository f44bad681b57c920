/*
 * Puts the level's four generated sounds through the same checks on their raw samples, without
 * playing them.
 */
using TitanEscape.Content.Sounds;

namespace TitanEscape.Tests.LevelFlow;

public sealed class LevelSoundsTests
{
    public static TheoryData<string, Func<float[]>, float, float> Sounds => new()
    {
        { "lvlComplete", LevelSounds.LevelCompletePcm, 1f, 1.5f },
        { "lvlFail", LevelSounds.LevelFailPcm, 1f, 1.8f },
        { "buttonSound", LevelSounds.ButtonPcm, 0.03f, 0.1f },
        { "levelMusic", LevelSounds.LevelMusicPcm, 3.9f, 4.1f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_is_audible_unclipped_and_ends_in_silence(string name, Func<float[]> make, float minSeconds, float maxSeconds)
    {
        var samples = make();

        // The cast keeps the fraction; integer division would turn a 0.05 s button sound into 0.
        float seconds = samples.Length / (float)LevelSounds.SampleRate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        Assert.True(samples.All(s => float.IsFinite(s) && Math.Abs(s) <= 0.951f), $"{name} clips");
        Assert.True(samples.Max(Math.Abs) > 0.2f, $"{name} is nearly silent");
        // Ending on exactly zero avoids a click when playback stops. Calling the maker again then
        // shows that its output doesn't vary.
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(samples, make()); // the same sound every run
    }
}
