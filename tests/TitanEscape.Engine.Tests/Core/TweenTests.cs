/*
 * Checks easing curves and the tweens that run on them, from single values to sequences. The curve
 * tests call the evaluator directly; the others start tweens, advance an engine by a set time and
 * read what the tweens wrote. Tweens move only while the engine runs frames, so the order of
 * starting, running and asserting is part of each test. Run lengths are chosen to land clearly
 * inside or beyond a step, not on its border.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Tests.Core;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBack)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Out_elastic_overshoots_and_in_out_quint_is_symmetric()
    {
        // Samples 0.01 to 0.99 and leaves out the ends, where the curve is pinned to 0 and 1.
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(Ease.OutElastic, i / 100f) > 1f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuint, 0.5f), 4);
        // Symmetry about the middle means f(1 − t) = 1 − f(t), checked here at t = 0.2.
        Assert.Equal(1f - Easing.Evaluate(Ease.InOutQuint, 0.2f), Easing.Evaluate(Ease.InOutQuint, 0.8f), 4);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        using var engine = EngineFixture.Create();
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time; the one above it keeps the default and
        // follows Time.TimeScale.
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;
        // One second is twice the tween's length, so the unscaled value must be at its end while
        // the scaled one has not moved at all.
        engine.RunSeconds(1);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Time.TimeScale = 1f;
        // The scaled tween still has its full 0.5 s to run, since none was used up while time
        // stood still.
        engine.RunSeconds(0.6);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Sequence_plays_steps_in_order_with_start_values_read_when_each_step_starts()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("mover").Transform;
        var events = new List<string>();
        Tweens.Sequence()
            .Append(t.DoLocalMove(new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add($"middle x={t.LocalPosition.X:0.##}"))
            .AppendInterval(0.1f)
            .Append(t.DoLocalMove(new Vector3(1, 2, 0), 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => events.Add("done"));
        // The steps end at 0.2, 0.3 and 0.5 s. At 0.25 s the first move and its callback are over
        // and the interval is running; the next run goes on to 0.75 s, past the end.
        engine.RunSeconds(0.25);
        Assert.Equal(["middle x=1"], events);
        engine.RunSeconds(0.5);
        Assert.Equal(["middle x=1", "done"], events);
        // The second move starts from x = 1, where the first left it, so only Y changes on the
        // way.
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_stops_quietly_and_kill_can_complete()
    {
        using var engine = EngineFixture.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        bool aDone = false;
        a.DoScale(3f, 1f).OnComplete(() => aDone = true);
        b.DoScale(2f, 1f);
        // Two frames let both tweens get under way, so the destroy and the kill hit running
        // tweens.
        engine.RunFrames(2);
        EngineObjectApi.Destroy(a.GameObject);
        // With complete set, the kill writes the end value at once; the next assertion reads it
        // without another frame.
        Tweens.Kill(b, complete: true);
        Assert.Equal(new Vector3(2f), b.LocalScale);
        // Runs past the 1 s length, so a completion callback of the destroyed object's tween would
        // have had time to fire.
        engine.RunSeconds(1.5);
        Assert.False(aDone);
        Assert.Equal(0, engine.Tweens.ActiveCount);
        Assert.DoesNotContain(engine.LogLines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
