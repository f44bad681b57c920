namespace TitanEscape.Engine.Services;

/// <summary>
/// A decoded GIF: every frame composed onto the full canvas, with its delay, and how often the file asks
/// to be played. Made by <see cref="GifDecoder"/>; immutable.
/// </summary>
public sealed class GifAnimation
{
    /// <summary><see cref="LoopCount"/> of a file without a looping extension: it plays once.</summary>
    public const int NoLoopExtension = -1;

    /// <summary>Wraps decoded frames. Throws for no frame, a frame of another size, or a loop count below -1.</summary>
    public GifAnimation(int width, int height, IReadOnlyList<GifFrame> frames, int loopCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentOutOfRangeException.ThrowIfLessThan(frames.Count, 1, nameof(frames));
        ArgumentOutOfRangeException.ThrowIfLessThan(loopCount, NoLoopExtension);
        foreach (var frame in frames)
        {
            if (frame.Image.Width != width || frame.Image.Height != height)
                throw new ArgumentException($"every frame must be {width}×{height}", nameof(frames));
        }
        Width = width;
        Height = height;
        Frames = frames;
        LoopCount = loopCount;
    }

    /// <summary>Canvas width in pixels.</summary>
    public int Width { get; }

    /// <summary>Canvas height in pixels.</summary>
    public int Height { get; }

    /// <summary>The frames in order, at least one.</summary>
    public IReadOnlyList<GifFrame> Frames { get; }

    /// <summary>
    /// The looping extension's count as stored: 0 loops for ever, N repeats the animation N more times,
    /// <see cref="NoLoopExtension"/> when the file has none (it plays once).
    /// </summary>
    public int LoopCount { get; }

    /// <summary>True when the file asks to loop for ever.</summary>
    public bool LoopsForever => LoopCount == 0;

    /// <summary>How many times the whole animation plays; 0 means for ever.</summary>
    public int PlayCount => PlaysFor(LoopCount);

    /// <summary>How many times an animation with this stored loop count plays; 0 means for ever.</summary>
    public static int PlaysFor(int loopCount) => loopCount switch
    {
        0 => 0,
        < 0 => 1,
        _ => loopCount + 1,
    };
}
