namespace TitanEscape.Tests.LevelFlow;

/// <summary>Resume brings back the speed the level ran at when it was paused, and the controls the pause put away.</summary>
public sealed class PauseResumeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void Resuming_after_a_pause_in_a_cut_scenes_slow_motion_keeps_that_speed(float speed)
    {
        using var f = new LevelFixture();
        f.Play();
        f.Engine.Clock.TimeScale = speed;

        f.Manager.OnTapPause();
        Assert.Equal(0f, f.TimeScale);
        f.Engine.RunFrames(3);
        f.Manager.OnTapResume();

        Assert.Equal(speed, f.TimeScale);
    }

    [Fact]
    public void The_key_legend_went_for_good_at_the_first_pause_now_a_resume_brings_it_back()
    {
        using var f = new LevelFixture();
        f.Play();
        Assert.True(f.Active("Controls"));

        f.Manager.OnTapPause();
        Assert.False(f.Active("Controls"));
        f.Manager.OnTapResume();

        Assert.True(f.Active("Controls"));
        Assert.True(f.Active("PauseBtn"));
    }
}
