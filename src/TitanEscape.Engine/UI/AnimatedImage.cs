using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Plays the frames of an animation (a decoded GIF, or frames loaded back from a cache) in its rectangle,
/// each for its own delay, on the unscaled clock so that a paused game's menus still move. Plays as often as
/// asked (0 = for ever) and then holds the last frame. Delays of 10 ms or less count as 100 ms, as browsers
/// treat them. The backend draws <see cref="CurrentImage"/>.
/// </summary>
public class AnimatedImage : Graphic
{
    /// <summary>Delays at or below this many milliseconds are shown for <see cref="ShortDelayShownMs"/>.</summary>
    public const int ShortDelayMs = 10;

    /// <summary>How long a frame with a delay of <see cref="ShortDelayMs"/> or less shows.</summary>
    public const int ShortDelayShownMs = 100;

    private IReadOnlyList<GifFrame> _frames = [];
    private float _elapsed;

    /// <summary>The frames on show (empty before the first <see cref="Play(IReadOnlyList{GifFrame}, int)"/>).</summary>
    public IReadOnlyList<GifFrame> Frames => _frames;

    /// <summary>Index of the frame on show.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>How many times the whole animation plays; 0 for ever.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Whole plays finished so far.</summary>
    public int CompletedPlays { get; private set; }

    /// <summary>True while frames advance.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The picture to draw now, or null when there is nothing to show.</summary>
    public ImageData? CurrentImage => _frames.Count == 0 ? null : _frames[FrameIndex].Image;

    /// <summary>When true (default), the frames keep their aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>When true, pixels are drawn sharp (nearest neighbour) rather than smoothed.</summary>
    public bool PointFiltering { get; set; }

    /// <summary>Plays a decoded GIF as often as its file asks.</summary>
    public void Play(GifAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        Play(animation.Frames, animation.PlayCount);
    }

    /// <summary>Plays <paramref name="frames"/> from the first, <paramref name="playCount"/> times (0 = for ever). No frames clears the picture.</summary>
    public void Play(IReadOnlyList<GifFrame> frames, int playCount)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentOutOfRangeException.ThrowIfNegative(playCount);
        _frames = frames;
        PlayCount = playCount;
        FrameIndex = 0;
        CompletedPlays = 0;
        _elapsed = 0f;
        IsPlaying = frames.Count > 1;
    }

    /// <summary>Holds the frame on show.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Shows nothing until the next play.</summary>
    public void Clear() => Play([], 0);

    /// <summary>Seconds the frame at <paramref name="index"/> shows.</summary>
    public float ShownSeconds(int index)
    {
        int ms = _frames[index].DelayMilliseconds;
        return (ms <= ShortDelayMs ? ShortDelayShownMs : ms) / 1000f;
    }

    protected override void Update() => Advance(Time.UnscaledDeltaTime);

    /// <summary>Moves the animation on by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || !(seconds > 0f))
            return;
        _elapsed += seconds;
        while (IsPlaying && _elapsed >= ShownSeconds(FrameIndex))
        {
            _elapsed -= ShownSeconds(FrameIndex);
            if (FrameIndex + 1 < _frames.Count)
            {
                FrameIndex++;
                continue;
            }
            CompletedPlays++;
            if (PlayCount > 0 && CompletedPlays >= PlayCount)
            {
                IsPlaying = false; // the last frame stays, as a finished GIF does
                _elapsed = 0f;
            }
            else
            {
                FrameIndex = 0;
            }
        }
    }
}
