/*
 * Forwards static calls to the clock of the engine that GameEngine.Require() returns at each
 * access, so no time state is kept here.
 */
namespace TitanEscape.Engine.Timing;

/// <summary>Game-facing view of the running engine's <see cref="GameClock"/>.</summary>
public static class Time
{
    private static GameClock Clock => GameEngine.Require().Clock;

    /// <inheritdoc cref="GameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>
    /// Reads the step's own time inside a physics step; as a float it resolves only about 0.008 s
    /// past 65536 s.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;
    /// <summary>
    /// Sums capped frame deltas, so a 2 s stall adds only 1/3 s by default.
    /// </summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="GameClock.WallClockNow"/>
    public static DateTimeOffset WallClockNow => Clock.WallClockNow;

    /// <inheritdoc cref="GameClock.Today"/>
    public static DateOnly Today => Clock.Today;

    /// <inheritdoc cref="GameClock.TimeScale"/>
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
}
