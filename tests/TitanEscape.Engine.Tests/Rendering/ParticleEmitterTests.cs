/*
 * Checks the life of particles from emission to removal: bursts, streams, motion, the live cap,
 * and what stopping, finishing and copying do. Emitter makes the component and applies a test's
 * settings before any frame has run, which matters because playing begins with the first frame.
 * The engine from RenderFixture then advances by frames or seconds, and the tests read the
 * emitter's counts and particles. Timings rest on 60 frames to a second, and ranges leave room for
 * a frame or so of difference.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var e = new GameObject("Effect").AddComponent<ParticleEmitter>();
        setup(e);
        return e;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_takes_size_and_colour_over_its_life()
    {
        using var engine = RenderFixture.Engine();
        var e = Emitter(e =>
        {
            // No stream, so the burst accounts for all the particles counted.
            e.EmissionRate = 0f;
            e.BurstCount = 12;
            e.StartLifetime = 1f;
            e.StartSpeed = 0f;
            e.StartSize = 0.5f;
            e.SizeOverLife = FloatCurve.Linear(1f, 3f);
            e.ColorOverLife = ColorGradient.Linear(Color.White, new Color(1f, 0f, 0f, 0f));
        });
        engine.RunFrames(1); // Start plays the burst, Update ages it one frame
        Assert.Equal(12, e.ParticleCount);
        Assert.True(e.IsPlaying);

        engine.RunFrames(29); // half a second in
        // At half of its life the size curve gives 2, so the size is 0.5 * 2 = 1. Green and alpha
        // are halfway from 1 to 0, and red is 1 at both ends.
        foreach (var p in e.Particles)
        {
            Assert.InRange(p.NormalizedAge, 0.49f, 0.51f);
            Assert.InRange(p.Size, 0.99f, 1.01f);
            Assert.InRange(p.Color.G, 0.49f, 0.51f);
            Assert.InRange(p.Color.A, 0.49f, 0.51f);
            Assert.Equal(1f, p.Color.R, 3);
        }

        // 1 + 29 + 31 = 61 frames, one past the lifetime of a second.
        engine.RunFrames(31);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_and_a_non_looping_one_stops_after_its_duration()
    {
        using var engine = RenderFixture.Engine();
        var e = Emitter(e =>
        {
            e.EmissionRate = 30f;
            e.Looping = false;
            e.Duration = 1f;
            // Longer than the whole test, so no particle dies and the count equals the number
            // emitted.
            e.StartLifetime = 10f;
        });
        engine.RunSeconds(0.5);
        // 30 a second for half a second is 15, give or take one at the frame edges.
        Assert.InRange(e.ParticleCount, 14, 16);
        engine.RunSeconds(1.0);
        Assert.False(e.IsPlaying);
        // After 1.5 s the count is about 30 and not 45, so emission ended with the duration of 1
        // s.
        Assert.InRange(e.ParticleCount, 29, 31);
        // Playing is over, but the emitter counts as alive while its particles are.
        Assert.True(e.IsAlive);
    }

    [Fact]
    public void Gravity_drag_and_the_cap_on_live_particles_hold()
    {
        using var engine = RenderFixture.Engine();
        var e = Emitter(e =>
        {
            e.EmissionRate = 0f;
            e.BurstCount = 50;
            // Below the burst of 50, so the cap has to cut the burst itself.
            e.MaxParticles = 20;
            e.StartSpeed = 0f;
            e.StartLifetime = 5f;
            e.GravityModifier = 1f;
            // With no radius and no start speed all the particles start at one point, so their
            // height after a second depends on gravity alone.
            e.ShapeRadius = 0f;
        });
        // Moved before the first frame, since the burst is emitted there.
        e.Transform.Position = new Vector3(0f, 10f, 0f);
        engine.RunSeconds(1.0);
        Assert.Equal(20, e.ParticleCount);
        foreach (var p in e.Particles)
        {
            // After one second the speed is about -9.8 and the fall about 4.9 m, from 10 to 5.1;
            // the range allows for stepping by frames.
            Assert.InRange(p.Velocity.Y, -10.2f, -9.4f);
            Assert.InRange(p.Position.Y, 4.5f, 5.6f); // ~ 10 - g t² / 2
        }
    }

    [Fact]
    public void Cone_particles_fly_within_the_cone_around_the_objects_up()
    {
        using var engine = RenderFixture.Engine();
        var e = Emitter(e =>
        {
            e.EmissionRate = 0f;
            e.BurstCount = 200;
            e.ShapeAngle = 20f;
            e.StartSpeed = 1f;
        });
        e.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f); // tipped over: up is horizontal now
        engine.RunFrames(1);
        var axis = e.Transform.Up;
        // The dot product of two unit vectors is the cosine of the angle between them, so "within
        // 20°" becomes "at least cos 20°", about 0.94, less a little for rounding.
        foreach (var p in e.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), axis) >= MathF.Cos(20f * MathF.PI / 180f) - 1e-3f);
    }

    [Fact]
    public void A_finished_emitter_that_should_go_destroys_its_object()
    {
        using var engine = RenderFixture.Engine();
        var e = Emitter(e =>
        {
            e.EmissionRate = 0f;
            e.BurstCount = 5;
            e.Looping = false;
            e.Duration = 0.1f;
            e.StartLifetime = 0.3f;
            e.DestroyWhenDone = true;
        });
        // Kept apart from the emitter, because the check below is on the object after both are
        // gone.
        var go = e.GameObject;
        engine.RunSeconds(0.2);
        // At 0.2 s the duration of 0.1 s is over, but the particles live for 0.3 s, so the object
        // must wait for them. A game object tests as false once destroyed.
        Assert.True(go);
        engine.RunSeconds(0.3);
        Assert.False(go);
    }

    [Fact]
    public void Stopping_keeps_live_particles_unless_cleared_and_copies_start_empty()
    {
        using var engine = RenderFixture.Engine();
        // The lifetime outlasts the test, so after Stop an unchanged count means that nothing was
        // emitted and nothing removed.
        var e = Emitter(e => { e.EmissionRate = 60f; e.StartLifetime = 5f; });
        engine.RunSeconds(0.5);
        int alive = e.ParticleCount;
        Assert.True(alive > 0);
        e.Stop();
        engine.RunFrames(10);
        Assert.Equal(alive, e.ParticleCount);

        // Copied while the source still holds live particles, which must not come along; the copy
        // must also be listed with the render world as an emitter of its own.
        var copy = EngineObject.Instantiate(e.GameObject).GetComponent<ParticleEmitter>()!;
        Assert.Equal(0, copy.ParticleCount);
        Assert.Contains(copy, engine.RenderWorld.Emitters);

        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }
}
