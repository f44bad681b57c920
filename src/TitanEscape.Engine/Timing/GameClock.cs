namespace TitanEscape.Engine.Timing;

/// <summary>
/// The engine's clocks. The frame delta is the real delta capped at <see cref="MaximumDeltaTime"/> and
/// multiplied by <see cref="TimeScale"/>; physics steps of <see cref="FixedDeltaTime"/> are paid out of an
/// accumulator of scaled time, so none run while the time scale is 0. Inside a physics step
/// <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;
    private double _accumulator;
    private DateTimeOffset? _wallClockFixed;

    /// <summary>Scaled frame delta in seconds (the fixed step while a physics step runs).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled delta of the current frame, seconds.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real delta of the current frame (capped), seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (at a physics step: the time of that step).</summary>
    public double Time => InFixedStep ? FixedTime : ScaledTime;

    /// <summary>Scaled seconds since start, at the start of this frame.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time of the last physics step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Length of one physics step, seconds (0.02 by default).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Upper bound of a frame's real delta, seconds (1/3 by default).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Shared time scale (0 stops game time; the last writer wins). Negative values read as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Frames begun since start (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics steps run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// The local date and time the game believes it is: the system clock, unless a test or the command line
    /// fixed it (<see cref="SetWallClock"/>, <see cref="SetToday"/>). Independent of the frame clocks.
    /// </summary>
    public DateTimeOffset WallClockNow => _wallClockFixed ?? DateTimeOffset.Now;

    /// <summary>The local calendar date of <see cref="WallClockNow"/>.</summary>
    public DateOnly Today => DateOnly.FromDateTime(WallClockNow.DateTime);

    /// <summary>Fixes the wall clock at <paramref name="now"/>; null hands it back to the system clock.</summary>
    public void SetWallClock(DateTimeOffset? now) => _wallClockFixed = now;

    /// <summary>Fixes the wall clock at midday of <paramref name="day"/>, in the system's time zone.</summary>
    public void SetToday(DateOnly day)
    {
        var noon = day.ToDateTime(new TimeOnly(12, 0));
        _wallClockFixed = new DateTimeOffset(noon, TimeZoneInfo.Local.GetUtcOffset(noon));
    }

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        float unscaled = (float)Math.Clamp(realDelta, 0.0, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        FrameDeltaTime = unscaled * _timeScale;
        ScaledTime += FrameDeltaTime;
        _accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulator if one is due.</summary>
    internal bool TryTakeFixedStep()
    {
        if (_accumulator + 1e-7 < FixedDeltaTime) return false;
        _accumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
