using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// Emits and simulates particles (fire, explosions, spray, hit sparks) on the engine side; the backend only
/// draws <see cref="Particles"/> as camera-facing sprites. A stream emits <see cref="EmissionRate"/> per second
/// while playing; a burst emits <see cref="BurstCount"/> at once when play starts (and <see cref="Emit"/> any
/// time). Particles live in world space, move with their velocity, gravity and drag, and take their size and
/// colour from the curves over their normalized age. Simulation runs on scaled time in Update.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] _particles = [];
    private int _count;
    private GameRandom? _random;
    private float _emitDebt;
    private float _playTime;
    private bool _playing;
    private bool _started;

    // ---- setup -----------------------------------------------------------------------------------

    /// <summary>Most particles alive at once (300 by default); more emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 300;

    /// <summary>Start playing at the first frame and whenever the emitter is enabled again (true by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>A looping emitter streams until stopped; otherwise it stops emitting after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds a non-looping emitter streams (5 by default).</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second while emitting (10 by default; 0 for bursts only).</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when play starts (0 by default).</summary>
    public int BurstCount { get; set; }

    public FloatRange StartLifetime { get; set; } = new(1f, 1.5f);

    /// <summary>Initial speed, metres per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(1.5f, 2.5f);

    /// <summary>Initial diameter, metres.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>Tint applied to <see cref="ColorOverLife"/> (white by default).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size multiplier over normalized age (constant 1 by default).</summary>
    public FloatCurve SizeOverLife { get; set; } = FloatCurve.Constant(1f);

    /// <summary>Colour over normalized age (white fading to clear by default).</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f));

    /// <summary>Multiple of 9.81 m/s² pulling particles down (0 by default; negative floats them up).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity lost per second (0 by default).</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, degrees (25 by default).</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base disc or of the sphere, metres (0.1 by default).</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Additive;

    /// <summary>Sprites stretch along their motion by speed × this, seconds (0: round sprites; sparks use ~0.05).</summary>
    public float StretchWithVelocity { get; set; }

    /// <summary>Destroy the emitter's object once it has stopped and its last particle died.</summary>
    public bool DestroyWhenDone { get; set; }

    // ---- state -----------------------------------------------------------------------------------

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (or the end of a non-looping emitter's duration).</summary>
    public bool IsPlaying => _playing;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>The live particles. Valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    // ---- lifecycle -------------------------------------------------------------------------------

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable()
    {
        if (_started && PlayOnAwake) Play();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    // ---- operations ------------------------------------------------------------------------------

    /// <summary>Starts (or restarts) emitting, with the burst.</summary>
    public void Play()
    {
        _playing = true;
        _playTime = 0f;
        _emitDebt = 0f;
        if (BurstCount > 0) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit under <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var random = _random ??= new GameRandom((int)GameEngine.Require().Random.NextUInt());
        var pose = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            Vector3 offset, dir;
            if (Shape == ParticleShape.Sphere)
            {
                dir = random.OnUnitSphere;
                offset = random.InsideUnitSphere * ShapeRadius;
            }
            else
            {
                var disc = random.InsideUnitCircle * ShapeRadius;
                offset = new Vector3(disc.X, 0f, disc.Y);
                float angle = Math.Clamp(ShapeAngle, 0f, 180f) * MathUtil.Deg2Rad;
                // Uniform over the spherical cap around +Y.
                float cosT = 1f - random.Value * (1f - MathF.Cos(angle));
                float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
                float phi = random.Value * MathF.Tau;
                dir = new Vector3(sinT * MathF.Cos(phi), cosT, sinT * MathF.Sin(phi));
            }
            ref var p = ref _particles[_count++];
            p.Position = origin + Vector3.Transform(offset, rotation) * Scale(pose);
            p.Velocity = Vector3.Transform(dir, rotation) * StartSpeed.Pick(random);
            p.Age = 0f;
            p.Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f);
            p.StartSize = StartSize.Pick(random);
            p.Rotation = random.Value * MathF.Tau;
            p.Size = p.StartSize * SizeOverLife.Evaluate(0f);
            p.Color = StartColor * ColorOverLife.Evaluate(0f);
        }
    }

    /// <summary>Advances the emitter by <paramref name="dt"/> seconds: emits, moves, ages and removes particles.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (_playing)
        {
            _playTime += dt;
            float emitting = dt;
            if (!Looping && _playTime >= Duration)
            {
                emitting = MathF.Max(0f, dt - (_playTime - Duration));
                _playing = false;
            }
            _emitDebt += EmissionRate * emitting;
            int n = (int)_emitDebt;
            if (n > 0)
            {
                _emitDebt -= n;
                Emit(n);
            }
        }

        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * SizeOverLife.Evaluate(t);
            p.Color = StartColor * ColorOverLife.Evaluate(t);
            i++;
        }

        if (DestroyWhenDone && !_playing && _count == 0) Destroy(GameObject);
    }

    // ---- private steps ---------------------------------------------------------------------------

    private void EnsureCapacity()
    {
        int max = Math.Max(MaxParticles, 0);
        if (_particles.Length == max) return;
        var grown = new Particle[max];
        _count = Math.Min(_count, max);
        Array.Copy(_particles, grown, _count);
        _particles = grown;
    }

    private static float Scale(Matrix4x4 m) => new Vector3(m.M11, m.M12, m.M13).Length();

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        if (activeAndEnabled) RenderWorld.Current.Add(this);
        else RenderWorld.Current.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } engine) engine.RenderWorld.Remove(this);
    }

    internal override void OnCloned()
    {
        _particles = [];
        _count = 0;
        _random = null;
        _playing = false;
        _started = false;
    }
}
