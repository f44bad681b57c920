/*
 * Tests the engine's clock together with what depends on it: fixed steps, delayed calls and
 * coroutines. Probe counts or records whatever reaches it, and each test advances simulated time
 * by frames or seconds, then compares the result with what the time scale and delays predict.
 * Waits in scaled time stretch or freeze with Time.TimeScale, whereas real-time waits ignore it.
 * The remaining tests cover the calendar date, cancellation and the conditions a routine can wait
 * on.
 */
using System.Collections;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Tests.Core;

public class TimeAndSchedulingTests
{
    private sealed class Probe : Behaviour
    {
        public int Fixed;
        public List<string> Calls = new();
        /// <summary>
        /// Stamped with unscaled time, so a test can measure how long a scaled wait really took.
        /// </summary>
        public List<(string what, double at)> Resumed = new();

        protected override void FixedUpdate() => Fixed++;
        public void Ping() => Calls.Add("Ping");
        public void Pong() => Calls.Add("Pong");
        public void Tick() => Calls.Add("Tick");

        public IEnumerator WaitScaled(float s)
        {
            yield return new WaitForSeconds(s);
            Resumed.Add(("scaled", Time.UnscaledTime));
        }

        public IEnumerator WaitReal(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Resumed.Add(("real", Time.UnscaledTime));
        }
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose it, which is why tests bind it to a
    /// using variable.
    /// </summary>
    private static (Engine.GameEngine engine, Probe probe) Setup()
    {
        var engine = EngineFixture.Create();
        var probe = new GameObject("probe").AddComponent<Probe>();
        return (engine, probe);
    }

    [Fact]
    public void Time_scale_zero_freezes_physics_steps_delayed_calls_and_scaled_waits_but_not_real_waits()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        engine.RunFrames(1);
        // Forgets the steps of the warm-up frame, so the counts below start from zero.
        probe.Fixed = 0;
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.StartCoroutine(probe.WaitScaled(0.5f));
        probe.StartCoroutine(probe.WaitReal(0.5f));
        Time.TimeScale = 0f;

        // Two seconds is four times the delay, enough for the real wait to finish while scaled
        // time stands still.
        engine.RunSeconds(2);
        Assert.Equal(0, probe.Fixed);
        Assert.Empty(probe.Calls);
        Assert.Equal(["real"], probe.Resumed.Select(r => r.what));

        Time.TimeScale = 1f;
        // The full 0.5 s is still owed after the freeze, and 0.6 s covers it.
        engine.RunSeconds(0.6);
        Assert.Equal(["Ping"], probe.Calls);
        Assert.Contains(probe.Resumed, r => r.what == "scaled");
        // 0.6 s at 0.02 s per step makes 30 steps, with one either way for the remainder left in
        // the accumulator.
        Assert.InRange(probe.Fixed, 29, 31);
    }

    [Fact]
    public void The_wall_clock_date_can_be_fixed_for_a_run_and_handed_back_to_the_system()
    {
        var (engine, _) = Setup();
        using var _e = engine;

        engine.Clock.SetToday(new DateOnly(2024, 2, 29));
        engine.RunSeconds(2);
        Assert.Equal(new DateOnly(2024, 2, 29), Time.Today);

        // Half past midnight at +02:00 is still 30 March in UTC, so getting the 31st shows that
        // the date follows the given offset.
        engine.Clock.SetWallClock(new DateTimeOffset(2025, 3, 31, 0, 30, 0, TimeSpan.FromHours(2)));
        Assert.Equal(new DateOnly(2025, 3, 31), Time.Today);

        engine.Clock.SetWallClock(null);
        var before = DateOnly.FromDateTime(DateTime.Now);
        // The upper bound of one day later keeps the test from failing if midnight passes between
        // the two readings.
        Assert.InRange(Time.Today, before, before.AddDays(1));
    }

    [Fact]
    public void Slow_motion_stretches_scaled_waits()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        // At this scale a wait of 0.3 s takes 0.3 / 0.3 = 1 s of unscaled time. After 0.9 s only
        // 0.27 s has counted; the extra 0.15 s takes it past the mark.
        Time.TimeScale = 0.3f;
        probe.StartCoroutine(probe.WaitScaled(0.3f));
        engine.RunSeconds(0.9);
        Assert.Empty(probe.Resumed);
        engine.RunSeconds(0.15);
        var resumed = Assert.Single(probe.Resumed);
        Assert.InRange(resumed.at, 0.99, 1.02);
    }

    [Fact]
    public void Fixed_steps_follow_the_accumulator_and_delta_reads_the_fixed_step_inside()
    {
        using var engine = EngineFixture.Create();
        float seenInside = -1f;
        new GameObject("f").AddComponent<DeltaProbe>().Seen = d => seenInside = d;
        engine.RunSeconds(1);
        // Inside FixedUpdate, Time.DeltaTime gives the 0.02 s step instead of the length of the
        // frame.
        Assert.Equal(0.02f, seenInside);
        // One second holds 50 steps; the lower bound of 0.98 allows the last one to be still
        // pending through rounding.
        Assert.InRange(engine.Clock.FixedTime, 0.98, 1.0001);
        engine.Step(5.0); // a long hitch is capped at 1/3 s
        Assert.InRange(engine.Clock.FrameDeltaTime, 0.333f, 0.334f);
    }

    /// <summary>
    /// Reports the delta time visible inside FixedUpdate, the only place where the fixed value is
    /// expected.
    /// </summary>
    private sealed class DeltaProbe : Behaviour
    {
        public Action<float>? Seen;
        protected override void FixedUpdate() => Seen?.Invoke(Time.DeltaTime);
    }

    [Fact]
    public void Calls_due_at_the_same_moment_run_in_scheduling_order_and_repeat_until_cancelled()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        // Pong is scheduled before Ping for the same moment, so the expected list shows scheduling
        // order, not alphabetical order.
        probe.Invoke(nameof(Probe.Pong), 0.1f);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.InvokeRepeating(nameof(Probe.Tick), 0.2f, 0.1f);
        Assert.True(probe.IsInvoking(nameof(Probe.Tick)));
        // Tick falls due at 0.2, 0.3 and 0.4 s and next at 0.5 s, so 0.45 s gives three ticks
        // clear of a boundary.
        engine.RunSeconds(0.45);
        Assert.Equal(["Pong", "Ping", "Tick", "Tick", "Tick"], probe.Calls);
        probe.CancelInvoke(nameof(Probe.Tick));
        // Asks without a name, so it also confirms that the two single calls are no longer pending
        // once they have run.
        Assert.False(probe.IsInvoking());
        engine.RunSeconds(0.5);
        Assert.Equal(5, probe.Calls.Count);
    }

    [Fact]
    public void Unknown_method_name_logs_one_line_naming_behaviour_and_method_and_does_nothing()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        probe.Invoke("NoSuchThing", 0.1f);
        engine.RunSeconds(0.5);
        // Single demands exactly one matching line, so a repeated report would fail too.
        var line = Assert.Single(engine.LogLines, l => l.Message.Contains("NoSuchThing"));
        Assert.Contains("Probe", line.Message);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Destroyed_owner_cancels_its_calls_and_deactivation_stops_its_routines()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        probe.StartCoroutine(probe.WaitScaled(0.2f));
        // Deactivation stops the routine for good: switching the object back on does not resume
        // it, even after more time than it was waiting for.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        engine.RunSeconds(0.5);
        Assert.Empty(probe.Resumed);

        probe.Invoke(nameof(Probe.Ping), 0.2f);
        // The call is due in 0.2 s, but its owner is gone by then, so it must be dropped.
        EngineObjectApi.Destroy(probe.GameObject);
        engine.RunSeconds(0.5);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void Routines_wait_for_conditions_nested_routines_and_async_operations()
    {
        var (engine, probe) = Setup();
        using var _ = engine;
        var op = new ManualOperation();
        bool flag = false;
        var log = new List<string>();
        IEnumerator Inner() { yield return null; log.Add("inner"); }
        IEnumerator Outer()
        {
            log.Add("start");
            yield return Inner();
            yield return new WaitUntil(() => flag);
            log.Add("flag");
            yield return op;
            log.Add("op");
            yield return new WaitForFixedUpdate();
            log.Add("fixed");
        }
        probe.StartCoroutine(Outer());
        Assert.Equal(["start"], log); // runs synchronously to the first yield
        // Inner needs one frame; after it, Outer is stuck on the flag however many frames follow.
        engine.RunFrames(3);
        Assert.Equal(["start", "inner"], log);
        flag = true;
        // Once the flag is seen, the routine logs it and goes straight on to wait for op, which is
        // still unfinished.
        engine.RunFrames(1);
        Assert.Equal(["start", "inner", "flag"], log);
        op.IsDone = true;
        // With op done, the routine still has to wait for a fixed step, so several frames are run
        // to let both waits finish.
        engine.RunFrames(3);
        Assert.Equal(["start", "inner", "flag", "op", "fixed"], log);
    }

    /// <summary>
    /// An operation that finishes only when the test sets IsDone, which gives full control over
    /// when the waiting routine may go on.
    /// </summary>
    private sealed class ManualOperation : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1f : 0f;
    }
}
