/*
 * Checks which GIF frame is on show as time passes, how plays are counted and when playback stops.
 * Most of the tests move time forward by calling Advance with seconds, while one runs engine
 * frames to prove that the widget is driven without such calls. Frames builds the input and Widget
 * places a new AnimatedImage on a canvas.
 */
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

/// <summary>The animated picture's playback: each frame for its delay, as often as asked, then the last frame held.</summary>
public sealed class AnimatedImageTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The first pixel byte of each frame is its index, so CurrentImage.Pixels[0] tells which frame
    /// is shown.
    /// </summary>
    private static List<GifFrame> Frames(params int[] delaysMs) =>
        delaysMs.Select((d, i) => new GifFrame(new ImageData(1, 1, [(byte)i, 0, 0, 255]), d)).ToList();

    private AnimatedImage Widget()
    {
        var canvas = _f.Canvas();
        return UiObject.Create<AnimatedImage>("gif", canvas.Transform);
    }

    [Fact]
    public void Each_frame_shows_for_its_own_delay_and_short_delays_count_as_a_tenth_of_a_second()
    {
        var gif = Widget();
        gif.Play(Frames(200, 0, 50), playCount: 0);

        var shown = new List<int>();
        // Records the frame before each step, at 0, 51, 102, 153, 204, 255, 306 and 357 ms. Steps
        // of 51 ms keep the samples off the frame changes at 200, 300 and 350 ms.
        for (int step = 0; step < 8; step++) { shown.Add(gif.FrameIndex); gif.Advance(0.051f); }

        // 200 ms of frame 0, 100 ms of frame 1 (its delay was 0), 50 ms of frame 2, then round again.
        Assert.Equal([0, 0, 0, 0, 1, 1, 2, 0], shown);
        Assert.True(gif.IsPlaying);
    }

    [Fact]
    public void A_play_count_plays_that_often_then_holds_the_last_frame()
    {
        var gif = Widget();
        gif.Play(Frames(100, 100), playCount: 2);

        // 350 ms is one full play of 200 ms plus 150 ms, which lands in frame 1 of the second
        // play.
        gif.Advance(0.35f);
        Assert.Equal((1, 1, true), (gif.FrameIndex, gif.CompletedPlays, gif.IsPlaying));
        gif.Advance(1f);
        Assert.Equal((1, 2, false), (gif.FrameIndex, gif.CompletedPlays, gif.IsPlaying));
        Assert.Equal(1, gif.CurrentImage!.Pixels[0]);
    }

    [Fact]
    public void The_engine_clock_drives_it_and_a_paused_game_does_not_stop_it()
    {
        var gif = Widget();
        gif.Play(Frames(100, 100, 100), playCount: 0);
        _f.Engine.Clock.TimeScale = 0f;

        // That is about 117 ms, just past the first frame's 100 ms, although the time scale is 0.
        _f.Engine.RunFrames(7); // 7/60 s of real time

        Assert.Equal(1, gif.FrameIndex);
    }

    [Fact]
    public void No_frames_show_nothing_and_one_frame_does_not_play()
    {
        var gif = Widget();
        Assert.Null(gif.CurrentImage);
        gif.Play(Frames(100), playCount: 0);
        Assert.False(gif.IsPlaying);
        Assert.NotNull(gif.CurrentImage);
        gif.Clear();
        Assert.Null(gif.CurrentImage);
    }
}
